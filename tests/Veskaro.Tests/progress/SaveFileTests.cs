/*
 * Boots a small test game on a data folder of its own and checks what a start, a save and a load
 * do to the record in memory, the bytes on disk and the log. Boot resets the static state of
 * SingltonClass, then starts a scene with the record's holder and a Reader that notes what a later
 * component finds. SaveLoadManager is static and takes no host, so a test boots first and only
 * then saves or loads through it. Files a start should find are put into the folder before Boot.
 * BreakingStream stands between a save and its file to cut the write short.
 */
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Serialization;

namespace Veskaro.Tests.progress;

/// <summary>The save file on disk: first start, stored values, atomic saves and damaged files.</summary>
[Collection("Engine")]
public sealed class SaveFileTests
{
    /// <summary>
    /// The host's clock is fixed to this moment, and the suffix of DamagedName is the same moment
    /// written as yyyyMMdd-HHmmss: 2030-01-02 03:04:05 gives 20300102-030405. Change both together.
    /// </summary>
    private static readonly DateTime Now = new(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    private const string DamagedName = "Saved GameData.damaged-20300102-030405";

    /// <summary>Records, at its creation, whether the save file was there and what the record in use was.</summary>
    private sealed class Reader : Behaviour
    {
        /// <summary>
        /// Static because the scene creates the component and the tests hold no reference to it.
        /// Each boot overwrites both fields, so read them after the boot they belong to.
        /// </summary>
        public static bool FileExisted;
        public static string Seen = "";

        public override void Awake()
        {
            FileExisted = File.Exists(SaveLoadManager.SavePath);
            // Kept as text, so later changes to the record cannot alter what was seen here.
            Seen = GameDataSamples.Describe(SingltonClass.Instance.data);
        }
    }

    /// <summary>A host whose first scene holds the record and then a component that reads it.</summary>
    private static GameHost Boot(string? folder = null)
    {
        // The holder is static and outlives a test, so it is cleared before the new scene is set
        // up; otherwise a record from an earlier test could still be in use.
        SingltonClass.ResetProcessState();
        return new TestGame().Scene(() =>
        {
            // The holder has to come first: Reader's Awake uses SingltonClass.Instance.data
            // straight away.
            SingltonClass.AddHolder();
            new GameObject("Reader").AddComponent<Reader>();
        }, "First").Boot(new HostOptions { DataDirectory = folder ?? TempFolder.Create(), UtcNow = Now });
    }

    /// <summary>
    /// Must be called before Boot, so that the start already finds these bytes under the name the
    /// game looks for.
    /// </summary>
    private static string FolderWith(byte[] save)
    {
        var folder = TempFolder.Create();
        File.WriteAllBytes(Path.Combine(folder, SaveLoadManager.FileName), save);
        return folder;
    }

    /// <summary>
    /// The name is spelled out instead of taken from SaveLoadManager.FileName, so a renamed save
    /// file makes the tests that read this path fail.
    /// </summary>
    private static string SavePath(GameHost host) => Path.Combine(host.DataDirectory, "Saved GameData");

    [Fact]
    public void First_start_writes_the_defaults_before_anything_reads_them_and_reads_them_back()
    {
        using var host = Boot();
        var data = SingltonClass.Instance.data;

        // Reader woke after the holder and already found the file, so the defaults are on disk
        // before a later component runs.
        Assert.True(Reader.FileExisted);
        Assert.Equal(GameDataSamples.Describe(new GameData()), Reader.Seen);
        Assert.Equal(GameDataSamples.Describe(new GameData()), GameDataSamples.Describe(data));
        // These values are written out because a comparison with new GameData() alone would still
        // pass if a default were changed by mistake.
        Assert.Equal((100, 10, 1, 0), (data.balance, data.Diamonds, data.levelsUnlocked, data.selectedCar));
        Assert.Equal(new[] { true, false, false, false, false }, data.carData.Select(c => c.unlocked));
        Assert.Equal(new[] { true, false, false, false, false, false }, data.bulletData.Select(b => b.unlocked));
        Assert.All(data.achievements, a => Assert.False(a.unlocked || a.claimed));
        Assert.Equal(new[] { 50, 200, 500, 1000, 5000, 10000 }, data.bulletspacke);

        // The file is a plain MS-NRBF stream: the reference formatter reads it into the same record.
        var bytes = File.ReadAllBytes(SavePath(host));
        Assert.Equal(GameDataSamples.Describe(new GameData()), GameDataSamples.Describe(ReferenceFormatter.Deserialize(bytes)));
        // Having no file is a normal first start, so nothing beyond Info may be logged.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(77)]
    public void A_start_with_a_save_file_keeps_every_stored_value_and_leaves_the_file_alone(int seed)
    {
        var stored = GameDataSamples.Random(seed);
        stored.maxZoomupgrade = 5;
        // The default at this index is 1000, so a start that put the default packs back would show
        // up.
        stored.bulletspacke[3] = 1234;
        stored.selectedCar = 3;
        // Gun 0 is owned by default. Storing it as locked shows whether a start applies the
        // default unlocks to a loaded record.
        stored.carData[0].unlocked = false;
        var bytes = new GameDataWriter().Encode(stored).ToArray();

        using var host = Boot(FolderWith(bytes));

        Assert.Equal(GameDataSamples.Describe(stored), GameDataSamples.Describe(SingltonClass.Instance.data));
        Assert.Equal(GameDataSamples.Describe(stored), Reader.Seen);
        Assert.Equal(bytes, File.ReadAllBytes(SavePath(host)));
    }

    [Fact]
    public void SaveDefualtData_writes_only_when_there_is_no_file()
    {
        using var host = Boot();
        var before = File.ReadAllBytes(SavePath(host));

        var other = GameDataSamples.Random(5);
        var untouched = GameDataSamples.Describe(other);
        // With a file present the call must leave both sides alone: the bytes on disk and the
        // record passed in.
        SaveLoadManager.SaveDefualtData(other);
        Assert.Equal(before, File.ReadAllBytes(SavePath(host)));
        Assert.Equal(untouched, GameDataSamples.Describe(other));

        // Without a file it resets guns and achievements of the record it is given, then saves it.
        File.Delete(SavePath(host));
        other.carData[3].unlocked = true;
        other.achievements[2].claimed = true;
        SaveLoadManager.SaveDefualtData(other);
        Assert.Equal(new[] { true, false, false, false, false }, other.carData.Select(c => c.unlocked));
        Assert.False(other.achievements[2].claimed);
        // The reset has to happen before the write: saved in the other order, the file would still
        // hold gun 3 as unlocked and differ from the record.
        Assert.Equal(GameDataSamples.Describe(other), GameDataSamples.Describe(SaveLoadManager.LoadData()));
    }

    [Fact]
    public void Saves_write_the_whole_record_and_two_saves_in_a_row_write_identical_files()
    {
        using var host = Boot();
        var data = SingltonClass.Instance.data;
        data.balance -= 40;
        data.carData[2].unlocked = true;
        data.survivalRecord = 93.25f;

        SaveLoadManager.SaveData(data);
        var first = File.ReadAllBytes(SavePath(host));
        SaveLoadManager.SaveData(data);
        Assert.Equal(first, File.ReadAllBytes(SavePath(host)));

        Assert.Equal(GameDataSamples.Describe(data), GameDataSamples.Describe(SaveLoadManager.LoadData()));
        // The pattern also matches names with text before or after the save's own name, so a
        // single hit means the saves left no temporary or damaged copy under such a name.
        Assert.Single(Directory.GetFiles(host.DataDirectory, "*Saved GameData*"));
    }

    [Fact]
    public void Without_a_file_there_is_nothing_to_load()
    {
        using var host = Boot();
        File.Delete(SavePath(host));
        Assert.Null(SaveLoadManager.LoadData());
        // A missing file is not treated as damage: loading gives null and puts nothing aside.
        Assert.Empty(Directory.GetFiles(host.DataDirectory, "*damaged*"));
    }

    /// <summary>
    /// MemberData looks the name up in this class, so the shared cases are passed on from here.
    /// </summary>
    public static IEnumerable<object[]> Damaged() => CraftedSaves.Damaged();

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_kept_aside_logged_once_and_the_game_goes_on_with_the_defaults(string name, byte[] bytes, string reason)
    {
        using var host = Boot(FolderWith(bytes));

        Assert.Equal(GameDataSamples.Describe(new GameData()), GameDataSamples.Describe(SingltonClass.Instance.data));
        var aside = Path.Combine(host.DataDirectory, DamagedName);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // The damaged file was moved, not copied, and the start does not write defaults in its
        // place; the file returns with the next save. The case name is only the failure message.
        Assert.False(File.Exists(SavePath(host)), name);
        // Exactly one error entry is allowed, and it must tell both where the file went and why it
        // was refused.
        var line = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(DamagedName, line.Message);
        Assert.Contains(reason, line.Message);

        // The next save writes a fresh file and leaves the player's damaged one where it is.
        SaveLoadManager.SaveData(SingltonClass.Instance.data);
        Assert.Equal(GameDataSamples.Describe(new GameData()), GameDataSamples.Describe(SaveLoadManager.LoadData()));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        var folder = FolderWith(new byte[] { 1, 2, 3 });
        // The clock is fixed, so this start wants the very name that is taken here. The older file
        // must keep its 9, and the new one gets the suffix -2.
        File.WriteAllBytes(Path.Combine(folder, DamagedName), new byte[] { 9 });
        using var host = Boot(folder);

        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(Path.Combine(folder, DamagedName)));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(folder, DamagedName + "-2")));
    }

    /// <summary>Passes writes through until <paramref name="limit"/> bytes have gone, then fails like a dying process.</summary>
    private sealed class BreakingStream(Stream inner, int limit) : Stream
    {
        /// <summary>
        /// Bytes passed on so far, summed over all writes. Disposing this stream does not close the
        /// inner one; that stays with whoever opened it.
        /// </summary>
        private int _written;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Writes the part that still fits before failing, so a torn file really exists. With a
            // limit of 300 and 256 bytes gone, a write of 100 passes 44 and throws; with a limit
            // of 0 the first non-empty write passes nothing.
            int pass = Math.Clamp(limit - _written, 0, count);
            inner.Write(buffer, offset, pass);
            _written += pass;
            if (pass < count) throw new IOException("The process died in the middle of the save.");
        }
    }

    /// <summary>
    /// The cases break the save before the first byte, after one, in the middle and one byte short
    /// of the end, then once with no earlier file. The -1 case needs CraftedSaves.Good() to be as
    /// long as the save made here; a changed balance keeps the length, as an Int32 takes four
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 700)]
    [InlineData(true, -1)]
    [InlineData(false, 300)]
    public void A_save_broken_part_way_leaves_the_old_file_whole(bool fileBefore, int bytesWritten)
    {
        // A negative count is counted from the end: -1 breaks the save before its very last byte.
        if (bytesWritten < 0) bytesWritten += CraftedSaves.Good().Length;
        using var host = Boot();
        var data = SingltonClass.Instance.data;
        data.balance = 5000;
        SaveLoadManager.SaveData(data);
        if (!fileBefore) File.Delete(SavePath(host));
        var before = fileBefore ? File.ReadAllBytes(SavePath(host)) : null;

        // The old file holds 5000 and the broken save carries 1, so the balance loaded below tells
        // which of them survived.
        data.balance = 1;
        Assert.Throws<IOException>(() => SaveLoadManager.SaveData(data, s => new BreakingStream(s, bytesWritten)));

        // Take(0) makes the expected list empty when there was no file before. Any leftover with
        // "Saved" in its name fails the check, a half-written temporary file included.
        Assert.Equal(new[] { "Saved GameData" }.Take(fileBefore ? 1 : 0), Directory.GetFiles(host.DataDirectory).Select(Path.GetFileName).Where(n => n!.Contains("Saved")));
        if (fileBefore)
        {
            Assert.Equal(before, File.ReadAllBytes(SavePath(host)));
            Assert.Equal(5000, SaveLoadManager.LoadData()!.balance);
        }
        else
        {
            Assert.Null(SaveLoadManager.LoadData());
        }
        // A failed save reaches its caller as an exception and is not logged as an error as well.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_save_that_cannot_be_written_leaves_the_record_in_memory_changed()
    {
        using var host = Boot();
        var data = SingltonClass.Instance.data;
        data.Diamonds = 99;
        File.Delete(SavePath(host));
        // The folder occupies the save's path, so no file can be put there.
        Directory.CreateDirectory(SavePath(host));

        // A folder where the file should be: the save fails and says so to its caller.
        Assert.ThrowsAny<Exception>(() => SaveLoadManager.SaveData(data));
        // The failed save does not roll the record back: the player's change stays in memory for a
        // later save.
        Assert.Equal(99, SingltonClass.Instance.data.Diamonds);
    }
}
