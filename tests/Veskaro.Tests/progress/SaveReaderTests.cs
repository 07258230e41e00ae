/*
 * Feeds bytes straight to GameDataReader, without a host or a file. One half damages a good save
 * by cutting or flipping bytes and accepts only a loaded record or an NrbfPayloadException. The
 * other half gives it well-formed saves whose library, members or array lengths differ from the
 * current record, some encoded by GameDataWriter and some built by CraftedSaves.Root. What the
 * file lacks must then come from the defaults of a new GameData.
 */
using Veskaro.Game.progress;
using Veskaro.Platform.Serialization;

namespace Veskaro.Tests.progress;

/// <summary>Reading the save file's bytes: every damage refused the same way, other builds' layouts loaded as far as they go.</summary>
public sealed class SaveReaderTests
{
    /// <summary>
    /// Encoded once and shared, so the tests change copies only.
    /// </summary>
    private static readonly byte[] Good = new GameDataWriter().Encode(GameDataSamples.Random(11)).ToArray();

    [Fact]
    public void Every_truncation_is_a_damaged_file()
    {
        // Runs from the empty file to one byte short; the full length is left out because it
        // loads.
        for (int cut = 0; cut < Good.Length; cut++)
        {
            var bytes = Good[..cut];
            // Throws accepts this exact type only, so an end-of-stream or index error escaping
            // from the reader fails the test.
            Assert.Throws<NrbfPayloadException>(() => GameDataReader.Read(bytes));
        }
    }

    [Theory]
    [InlineData(0xFF)]
    [InlineData(0x01)]
    [InlineData(0x80)]
    public void Every_flipped_byte_either_loads_or_is_a_damaged_file(byte mask)
    {
        int damaged = 0;
        for (int at = 0; at < Good.Length; at++)
        {
            var bytes = Good.ToArray();
            // The masks flip all bits, the lowest or the highest: 0x0B becomes 0xF4, 0x0A or 0x8B.
            // Any exception other than the one caught below fails the test.
            bytes[at] ^= mask;
            try
            {
                Assert.NotNull(GameDataReader.Read(bytes));
            }
            catch (NrbfPayloadException)
            {
                damaged++;
            }
        }
        // Values change quietly (the file has no checksum); structure never does.
        Assert.InRange(damaged, 100, Good.Length);
    }

    [Fact]
    public void A_file_from_another_library_loads()
    {
        var stored = GameDataSamples.Random(21);
        var bytes = new GameDataWriter().Encode(stored, "Assembly-Of-Another-Build, Version=3.1.0.0, Culture=neutral, PublicKeyToken=null").ToArray();
        // The library name in the file is not compared with the current one.
        Assert.Equal(GameDataSamples.Describe(stored), GameDataSamples.Describe(GameDataReader.Read(bytes)));
    }

    [Fact]
    public void Members_an_older_build_did_not_write_keep_their_defaults()
    {
        // The first callback writes the root's values in the order of the member list, and the
        // second writes the records they refer to: array 3 with the entries 4 and 5.
        var bytes = CraftedSaves.Root(
            new[] { NrbfMember.Int32("balance"), NrbfMember.Class("carData", "CarData[]"), NrbfMember.Int32("levelsUnlocked") },
            w => { w.WriteInt32(777); w.WriteMemberReference(3); w.WriteInt32(9); },
            w =>
            {
                w.WriteClassArray(3, 2, "CarData", 2);
                w.WriteMemberReference(4);
                w.WriteMemberReference(5);
                // An older gun record: only its damage upgrades and whether it is owned.
                var car = new NrbfClassLayout("CarData", NrbfMember.Int32("Damageupgradecount"), NrbfMember.Boolean("unlocked"));
                w.WriteClassWithMembersAndTypes(4, car, 2);
                w.WriteInt32(3);
                w.WriteBoolean(true);
                // Entry 5 reuses the layout declared with entry 4, so only its values follow.
                w.WriteClassWithId(5, 4);
                w.WriteInt32(1);
                w.WriteBoolean(true);
            });

        var data = GameDataReader.Read(bytes);

        // Gun 0 is already owned by default, so only gun 1 needs its unlocked flag set. Guns 2 to
        // 4 and the fields missing from the older layout keep their defaults.
        var expected = new GameData { balance = 777, levelsUnlocked = 9 };
        expected.carData[0].Damageupgradecount = 3;
        expected.carData[1].Damageupgradecount = 1;
        expected.carData[1].unlocked = true;
        Assert.Equal(GameDataSamples.Describe(expected), GameDataSamples.Describe(data));
    }

    [Fact]
    public void Members_a_newer_build_added_are_skipped_however_deep_they_go()
    {
        var bytes = CraftedSaves.Root(
            new[] { NrbfMember.Int32("Diamonds"), NrbfMember.Class("pets", "Pet"), NrbfMember.Single("petRecord"), NrbfMember.Class("self", "GameData") },
            w => { w.WriteInt32(55); w.WriteMemberReference(3); w.WriteSingle(2.5f); w.WriteMemberReference(1); },
            w =>
            {
                // A chain of 3000 records nested inside each other, the last one pointing back at the root.
                var pet = new NrbfClassLayout("Pet", NrbfMember.Class("next", "Pet"));
                w.WriteClassWithMembersAndTypes(3, pet, 2);
                // Each record is the "next" value of the one before it, so the nesting is 3000
                // deep. A reader that called itself once per level would need as many stack
                // frames.
                for (int i = 0; i < 3000; i++) w.WriteClassWithId(4 + i, 3);
                w.WriteMemberReference(1);
            });
        // Each of the 3000 records takes 9 bytes, a type byte and two ids, so about 27,000 in all.
        // The upper bound ensures the file is not refused for its size instead.
        Assert.InRange(bytes.Length, 20_000, GameDataReader.MaxFileBytes);

        var data = GameDataReader.Read(bytes);

        Assert.Equal(GameDataSamples.Describe(new GameData { Diamonds = 55 }), GameDataSamples.Describe(data));
    }

    [Fact]
    public void Arrays_keep_the_records_lengths_short_ones_padded_with_defaults_long_ones_cut()
    {
        var stored = GameDataSamples.Random(31);
        // Two stored values for five places: the other three stay 0.
        stored.counterforgun = new[] { 4, 5 };
        // Nine values, 100 to 108, for six places: 100 to 105 are kept.
        stored.bulletspacke = Enumerable.Range(100, 9).ToArray();
        stored.carData = stored.carData[..3];
        // A seventh bullet, which the record has no place for.
        stored.bulletData = stored.bulletData.Concat(new[] { new BulletData { unlocked = true } }).ToArray();
        // Null entries inside an array are replaced by the default entry at the same index, not
        // loaded as null.
        stored.achievements[1] = null!;
        stored.achievements[2] = null!;

        var data = GameDataReader.Read(new GameDataWriter().Encode(stored).ToArray());

        var defaults = new GameData();
        Assert.Equal(new[] { 4, 5, 0, 0, 0 }, data.counterforgun);
        Assert.Equal(Enumerable.Range(100, 6), data.bulletspacke);
        Assert.Equal(GameDataSamples.Describe(stored.carData.Concat(defaults.carData[3..]).ToArray()), GameDataSamples.Describe(data.carData));
        Assert.Equal(GameDataSamples.Describe(stored.bulletData[..6]), GameDataSamples.Describe(data.bulletData));
        Assert.Equal(GameDataSamples.Describe(new[] { stored.achievements[0], defaults.achievements[1], defaults.achievements[2] }),
            GameDataSamples.Describe(data.achievements[..3]));
        Assert.All(new object[] { data.counterforgun, data.carData, data.bulletData, data.bulletspacke, data.achievements }, Assert.NotNull);
    }

    [Fact]
    public void A_null_array_keeps_the_default_array()
    {
        var stored = GameDataSamples.Random(41);
        stored.carData = null!;
        stored.bulletspacke = null!;
        var data = GameDataReader.Read(new GameDataWriter().Encode(stored).ToArray());
        Assert.Equal(GameDataSamples.Describe(new GameData().carData), GameDataSamples.Describe(data.carData));
        Assert.Equal(new GameData().bulletspacke, data.bulletspacke);
        // A null array affects that array alone; the other stored values still load.
        Assert.Equal(stored.balance, data.balance);
    }
}
