/*
 * Rebuilds the player's record from the save file in one pass, keeping no state between calls.
 * Read has the bytes decoded and hands the root record to Map, which overlays the stored members
 * on a freshly constructed GameData. Scalars go through Int32, Single or Boolean. Arrays go
 * through one of the two Fill methods, the generic one calling MapCar, MapPack or MapAchievement
 * for each entry. A failure at any depth travels up as an exception, so a half-filled record never
 * reaches the caller.
 */
using System.Formats.Nrbf;
using Veskaro.Platform.Serialization;

namespace Veskaro.Game.progress;

/// <summary>
/// Turns the save file's bytes back into a <see cref="GameData"/>, matching members by name and type.
/// The record starts as the default one: members the file lacks (an older build) keep their defaults,
/// members it has and we do not know (a newer build) are skipped, arrays keep the record's lengths
/// (missing entries and null entries keep the default entry, extra entries are dropped). Anything
/// else (a foreign class, a member of the wrong type, an array of the wrong kind or of absurd length,
/// any failure of the decoder) makes the file damaged: <see cref="NrbfPayloadException"/>.
/// </summary>
internal static class GameDataReader
{
    /// <summary>Real saves are about 1.5 KB; anything past this is not one of ours.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The most entries an array may claim before it is materialised.</summary>
    public const int MaxEntries = 1024;

    /// <summary>
    /// Returns a complete record or throws NrbfPayloadException, so a caller has one exception type
    /// to handle for a damaged file.
    /// </summary>
    public static GameData Read(byte[] bytes)
    {
        try
        {
            return Map(NrbfPayload.Decode(bytes, MaxFileBytes));
        }
        catch (NrbfPayloadException)
        {
            // Already carries a message that says what is wrong; without this clause the general
            // one below would wrap it a second time.
            throw;
        }
        catch (Exception ex)
        {
            throw new NrbfPayloadException($"it cannot be read as the player's data ({ex.GetType().Name}: {ex.Message})", ex);
        }
    }

    private static GameData Map(SerializationRecord rootRecord)
    {
        var root = NrbfPayload.RequireClass(rootRecord, GameDataLayout.GameDataClass, "the root object");
        // The constructor also creates the arrays and their entries, which the Fill calls below
        // write into and never replace.
        var data = new GameData();
        // Walks the names the file holds, not the layout table, so member order in the file does
        // not matter and an absent member is simply never visited.
        foreach (var name in root.MemberNames)
        {
            var value = root.GetRawValue(name);
            // There is no default case, which is how unknown members are skipped. The cases come
            // from nameof, so renaming a field of GameData would make the value in existing saves
            // unknown and leave the default in its place.
            switch (name)
            {
                // Only the type is checked, not the range: a stored -5 loads as -5.
                case nameof(GameData.balance): data.balance = Int32(value, name); break;
                case nameof(GameData.Diamonds): data.Diamonds = Int32(value, name); break;
                case nameof(GameData.TotalScore): data.TotalScore = Int32(value, name); break;
                case nameof(GameData.levelsUnlocked): data.levelsUnlocked = Int32(value, name); break;
                case nameof(GameData.counterforgun): Fill(data.counterforgun, NrbfPayload.Int32Array(value, MaxEntries, name)); break;
                case nameof(GameData.selectedCar): data.selectedCar = Int32(value, name); break;
                // NaN and infinity load unchanged; AchievementRules turns them into 0 when it
                // reads the record.
                case nameof(GameData.survivalRecord): data.survivalRecord = Single(value, name); break;
                case nameof(GameData.huntingRecord): data.huntingRecord = Single(value, name); break;
                case nameof(GameData.onboarding): data.onboarding = Boolean(value, name); break;
                case nameof(GameData.maxclipsizeupgrade): data.maxclipsizeupgrade = Int32(value, name); break;
                case nameof(GameData.maxAmmoPackupgrade): data.maxAmmoPackupgrade = Int32(value, name); break;
                case nameof(GameData.maxZoomupgrade): data.maxZoomupgrade = Int32(value, name); break;
                case nameof(GameData.maxDamageUpgrade): data.maxDamageUpgrade = Int32(value, name); break;
                case nameof(GameData.maxStabilityUpgrade): data.maxStabilityUpgrade = Int32(value, name); break;
                case nameof(GameData.maxRangeUpgrade): data.maxRangeUpgrade = Int32(value, name); break;
                case nameof(GameData.maxReloadTimeUpgrade): data.maxReloadTimeUpgrade = Int32(value, name); break;
                case nameof(GameData.carData):
                    // The limit passed here is far above the five guns of the record: a stored
                    // array of 8 is accepted, and Fill then maps the first 5.
                    Fill(data.carData, NrbfPayload.ClassArray(value, GameDataLayout.CarDataClass, MaxEntries, name), name, MapCar);
                    break;
                case nameof(GameData.bulletData):
                    Fill(data.bulletData, NrbfPayload.ClassArray(value, GameDataLayout.BulletDataClass, MaxEntries, name), name, MapPack);
                    break;
                case nameof(GameData.bulletspacke): Fill(data.bulletspacke, NrbfPayload.Int32Array(value, MaxEntries, name)); break;
                case nameof(GameData.achievements):
                    Fill(data.achievements, NrbfPayload.ClassArray(value, GameDataLayout.AchievementDataClass, MaxEntries, name), name, MapAchievement);
                    break;
                case nameof(GameData.totalGoldCoins): data.totalGoldCoins = Int32(value, name); break;
            }
        }
        return data;
    }

    /// <summary>
    /// Overwrites just the members the stored entry has. Gun 0 starts as owned, so an entry for it
    /// without "unlocked" leaves it owned.
    /// </summary>
    private static void MapCar(ClassRecord record, CarData car)
    {
        foreach (var name in record.MemberNames)
        {
            var value = record.GetRawValue(name);
            switch (name)
            {
                case nameof(CarData.Damageupgradecount): car.Damageupgradecount = Int32(value, name); break;
                case nameof(CarData.clipsizeupgradecount): car.clipsizeupgradecount = Int32(value, name); break;
                case nameof(CarData.AmmoPackupgradeCount): car.AmmoPackupgradeCount = Int32(value, name); break;
                case nameof(CarData.ZoomupgradeCount): car.ZoomupgradeCount = Int32(value, name); break;
                case nameof(CarData.Stabilityupgradecount): car.Stabilityupgradecount = Int32(value, name); break;
                case nameof(CarData.Rangeupgradecount): car.Rangeupgradecount = Int32(value, name); break;
                case nameof(CarData.Reloadtimeupgradecount): car.Reloadtimeupgradecount = Int32(value, name); break;
                case nameof(CarData.unlocked): car.unlocked = Boolean(value, name); break;
            }
        }
    }

    private static void MapPack(ClassRecord record, BulletData pack)
    {
        foreach (var name in record.MemberNames)
        {
            var value = record.GetRawValue(name);
            switch (name)
            {
                case nameof(BulletData.unlocked): pack.unlocked = Boolean(value, name); break;
                case nameof(BulletData.damage): pack.damage = Int32(value, name); break;
            }
        }
    }

    private static void MapAchievement(ClassRecord record, AchievementData achievement)
    {
        foreach (var name in record.MemberNames)
        {
            var value = record.GetRawValue(name);
            switch (name)
            {
                case nameof(AchievementData.unlocked): achievement.unlocked = Boolean(value, name); break;
                case nameof(AchievementData.claimed): achievement.claimed = Boolean(value, name); break;
            }
        }
    }

    /// <summary>
    /// Copies the overlapping part only: a stored {7, 8} for bulletspacke gives 7, 8, 500, 1000,
    /// 5000, 10000.
    /// </summary>
    private static void Fill(int[] target, int[]? stored)
    {
        if (stored is null) return;
        stored.AsSpan(0, Math.Min(stored.Length, target.Length)).CopyTo(target);
    }

    /// <summary>Maps each stored entry onto the default entry of the same index.</summary>
    private static void Fill<T>(T[] target, ClassRecord?[]? stored, string arrayName, Action<ClassRecord, T> map)
    {
        if (stored is null) return;
        int count = Math.Min(stored.Length, target.Length);
        for (int i = 0; i < count; i++)
        {
            // Skipping keeps the index, so later entries still land in their own slots.
            if (stored[i] is not { } record) continue;
            try
            {
                // Needs a non-null target entry, which the GameData constructor provides for every
                // slot.
                map(record, target[i]);
            }
            catch (NrbfPayloadException ex)
            {
                // Adds the position to the message, as in "in carData[2], member 'unlocked' holds
                // ...", and keeps the first exception as the inner one.
                throw new NrbfPayloadException($"in {arrayName}[{i}], {ex.Message}", ex);
            }
        }
    }

    /// <summary>
    /// Accepts the bare value or a record wrapping it. Nothing is converted: null, or a number of
    /// another type such as a long, is refused.
    /// </summary>
    private static int Int32(object? value, string member) => value switch
    {
        int v => v,
        PrimitiveTypeRecord<int> r => r.Value,
        _ => throw WrongType(value, member, "Int32"),
    };

    /// <summary>
    /// A boxed int does not match float, so a whole number stored as Int32 is refused here too.
    /// </summary>
    private static float Single(object? value, string member) => value switch
    {
        float v => v,
        PrimitiveTypeRecord<float> r => r.Value,
        _ => throw WrongType(value, member, "Single"),
    };

    private static bool Boolean(object? value, string member) => value switch
    {
        bool v => v,
        PrimitiveTypeRecord<bool> r => r.Value,
        _ => throw WrongType(value, member, "Boolean"),
    };

    /// <summary>
    /// Builds the exception without throwing it, so the switch arms above can use it in a throw
    /// expression.
    /// </summary>
    private static NrbfPayloadException WrongType(object? value, string member, string expected) =>
        new($"member '{member}' holds {NrbfPayload.Describe(value)} where one of type {expected} belongs");
}
