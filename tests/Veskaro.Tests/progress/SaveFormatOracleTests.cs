/*
 * Holds GameDataWriter and GameDataReader to the format of the platform's BinaryFormatter, which
 * ReferenceFormatter drives. Sample records must come out of both writers as the same bytes, and
 * each side must read what the other wrote. Records with odd shapes then cover nulls, shared
 * references and unusual lengths. The last test pins the layout of a default record without the
 * reference. No host or file is involved.
 */
using Veskaro.Game.progress;

namespace Veskaro.Tests.progress;

/// <summary>Our writer and reader against the reference formatter, in both directions.</summary>
public sealed class SaveFormatOracleTests
{
    /// <summary>
    /// Encodes with the writer's default library name. The mirrors in ReferenceFormatter carry the
    /// same name, and byte equality depends on it because the name is part of the stream.
    /// </summary>
    private static byte[] Ours(GameData data) => new GameDataWriter().Encode(data).ToArray();

    [Theory]
    [MemberData(nameof(GameDataSamples.Records), MemberType = typeof(GameDataSamples))]
    public void Our_bytes_are_the_reference_formatters_bytes(string name, GameData data)
    {
        // Compared as hex text, two characters a byte, so a difference at character 2n or 2n+1
        // points to byte n.
        Assert.Equal(Convert.ToHexString(ReferenceFormatter.Serialize(data)), Convert.ToHexString(Ours(data)));
        _ = name; // names the case in the test list
    }

    [Theory]
    [MemberData(nameof(GameDataSamples.Records), MemberType = typeof(GameDataSamples))]
    public void The_reference_formatter_reads_our_bytes_into_equal_values(string name, GameData data)
    {
        var back = ReferenceFormatter.Deserialize(Ours(data));
        Assert.Equal(GameDataSamples.Describe(data), GameDataSamples.Describe(back));
        _ = name; // names the case in the test list
    }

    [Theory]
    [MemberData(nameof(GameDataSamples.Records), MemberType = typeof(GameDataSamples))]
    public void We_read_the_reference_formatters_bytes_into_equal_values(string name, GameData data)
    {
        // These bytes never passed through our writer, so a mistake made alike in our writer and
        // reader cannot hide here.
        var back = GameDataReader.Read(ReferenceFormatter.Serialize(data));
        Assert.Equal(GameDataSamples.Describe(data), GameDataSamples.Describe(back));
        _ = name; // names the case in the test list
    }

    /// <summary>Shapes a careless change could leave in the record: nulls, null runs, one array in two fields, other lengths.</summary>
    public static IEnumerable<object[]> OddShapes()
    {
        // Builds a new record for each case, so a change made for one case does not reach the
        // next.
        GameData With(Action<GameData> change)
        {
            var d = GameDataSamples.Random(7);
            change(d);
            return d;
        }
        yield return new object[] { "one null entry", With(d => d.carData[2] = null!) };
        // The format writes a run of nulls as one record with a count, while a lone null, as in
        // the case above, has a record of its own.
        yield return new object[] { "null run", With(d => { d.bulletData[1] = null!; d.bulletData[2] = null!; d.bulletData[3] = null!; }) };
        yield return new object[] { "first entry null", With(d => d.achievements[0] = null!) };
        // No entry follows to end this run, so the writer has to write it out when the array ends.
        yield return new object[] { "trailing nulls", With(d => { d.carData[3] = null!; d.carData[4] = null!; }) };
        yield return new object[] { "all null", With(d => Array.Fill(d.achievements, null!)) };
        yield return new object[] { "null arrays", With(d => { d.counterforgun = null!; d.carData = null!; d.achievements = null!; }) };
        // Both fields hold one object. It is written once, and both must refer to the same id.
        yield return new object[] { "shared array", With(d => d.bulletspacke = d.counterforgun) };
        yield return new object[] { "shared entry", With(d => d.carData[3] = d.carData[1]) };
        yield return new object[] { "repeated neighbours", With(d => { d.carData[2] = d.carData[1]; d.carData[4] = d.carData[0]; d.achievements[5] = d.achievements[4]; }) };
        yield return new object[] { "entries repeated apart", With(d => { d.carData = new[] { d.carData[0], d.carData[1], d.carData[0], d.carData[1], new CarData() }; }) };
        yield return new object[] { "empty arrays", With(d => { d.counterforgun = Array.Empty<int>(); d.bulletData = Array.Empty<BulletData>(); }) };
        // A run above 255 does not fit the one-byte count and needs the record with a four-byte
        // count.
        yield return new object[] { "300 nulls", With(d => d.carData = new CarData[300]) };
        yield return new object[] { "longer arrays", With(d => { d.bulletspacke = Enumerable.Range(0, 40).ToArray(); d.carData = Enumerable.Range(0, 9).Select(_ => new CarData { unlocked = true }).ToArray(); }) };
    }

    [Theory]
    [MemberData(nameof(OddShapes))]
    public void Odd_shapes_are_written_as_the_reference_formatter_writes_them(string name, GameData data)
    {
        var ours = Ours(data);
        Assert.Equal(Convert.ToHexString(ReferenceFormatter.Serialize(data)), Convert.ToHexString(ours));
        // Read back by the reference only: GameDataReader fits arrays to the record's lengths and
        // replaces nulls with defaults, so it would not return these shapes.
        Assert.Equal(GameDataSamples.Describe(data), GameDataSamples.Describe(ReferenceFormatter.Deserialize(ours)));
        _ = name; // names the case in the test list
    }

    [Fact]
    public void The_default_record_has_the_layout_of_the_save_file()
    {
        var bytes = Ours(new GameData());
        // Header with root id 1, then the library record with id 2, then the root class record.
        Assert.Equal(new byte[] { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 12, 2, 0, 0, 0 }, bytes[..22]);
        // ASCII decoding turns every byte into one character, so binary data between the names
        // cannot swallow or shift them.
        var text = System.Text.Encoding.ASCII.GetString(bytes);
        int at = 0;
        foreach (var name in new[] { "GameData", "balance", "Diamonds", "TotalScore", "levelsUnlocked", "counterforgun", "selectedCar",
                     "survivalRecord", "huntingRecord", "onboarding", "maxclipsizeupgrade", "maxAmmoPackupgrade", "maxZoomupgrade",
                     "maxDamageUpgrade", "maxStabilityUpgrade", "maxRangeUpgrade", "maxReloadTimeUpgrade", "carData", "bulletData",
                     "bulletspacke", "achievements", "totalGoldCoins", "CarData[]", "BulletData[]", "AchievementData[]",
                     "CarData", "Damageupgradecount", "unlocked", "BulletData", "damage", "AchievementData", "claimed" })
        {
            // Each search starts behind the previous hit, so order counts: "CarData" is looked for
            // after "AchievementData[]" and cannot match the earlier "CarData[]".
            int found = text.IndexOf(name, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{name}' is missing or out of order");
            at = found + name.Length;
        }
        Assert.DoesNotContain("Veskaro.Game.progress", text);
        // 11 is the record type that ends the message, so nothing may follow it.
        Assert.Equal(11, bytes[^1]);
    }
}
