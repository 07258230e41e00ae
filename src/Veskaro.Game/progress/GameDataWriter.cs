using Veskaro.Platform.Serialization;

namespace Veskaro.Game.progress;

/// <summary>
/// Encodes a <see cref="GameData"/> graph as the save file's MS-NRBF stream, record for record as the
/// reference formatter lays it out: header (root id 1), the library (id 2), the root class record
/// with its values, then every referenced object in the order first met (ids from 3, in the order of the references), arrays before
/// the entries they list; the first object of each class carries the class's metadata and later ones
/// point back at it.
/// </summary>
internal sealed class GameDataWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int FirstObjectId = 3;

    private readonly NrbfWriter _out = new(2048);
    private readonly List<object> _objects = new(32);
    private readonly List<int> _ids = new(32);
    private int _nextId;
    private object? _previous;
    private int _previousId;
    private int _carMetadata;
    private int _bulletMetadata;
    private int _achievementMetadata;

    /// <summary>The encoded stream; valid until the next call.</summary>
    public NrbfWriter Encode(GameData data, string libraryName = GameDataLayout.LibraryName)
    {
        ArgumentNullException.ThrowIfNull(data);
        _out.Reset();
        _objects.Clear();
        _ids.Clear();
        _nextId = FirstObjectId;
        _previous = data;
        _previousId = RootId;
        _carMetadata = _bulletMetadata = _achievementMetadata = 0;

        _out.WriteHeader(RootId);
        _out.WriteLibrary(LibraryId, libraryName);
        _out.WriteClassWithMembersAndTypes(RootId, GameDataLayout.GameData, LibraryId);
        _out.WriteInt32(data.balance);
        _out.WriteInt32(data.Diamonds);
        _out.WriteInt32(data.TotalScore);
        _out.WriteInt32(data.levelsUnlocked);
        Reference(data.counterforgun);
        _out.WriteInt32(data.selectedCar);
        _out.WriteSingle(data.survivalRecord);
        _out.WriteSingle(data.huntingRecord);
        _out.WriteBoolean(data.onboarding);
        _out.WriteInt32(data.maxclipsizeupgrade);
        _out.WriteInt32(data.maxAmmoPackupgrade);
        _out.WriteInt32(data.maxZoomupgrade);
        _out.WriteInt32(data.maxDamageUpgrade);
        _out.WriteInt32(data.maxStabilityUpgrade);
        _out.WriteInt32(data.maxRangeUpgrade);
        _out.WriteInt32(data.maxReloadTimeUpgrade);
        Reference(data.carData);
        Reference(data.bulletData);
        Reference(data.bulletspacke);
        Reference(data.achievements);
        _out.WriteInt32(data.totalGoldCoins);

        // The list grows while it is walked: arrays add their entries at the end.
        for (int i = 0; i < _objects.Count; i++) WriteObject(_ids[i], _objects[i]);
        _out.WriteMessageEnd();
        return _out;
    }

    private void Reference(object? value)
    {
        if (value is null) _out.WriteNull();
        else _out.WriteMemberReference(IdOf(value));
    }

    /// <summary>
    /// The id of an object already listed (an instance is written once however often it is referenced),
    /// or of a newly listed one. Like the reference formatter, a repeated reference spends an id unless
    /// it repeats the reference just made, so even such graphs give the same bytes.
    /// </summary>
    private int IdOf(object value)
    {
        if (ReferenceEquals(value, _previous)) return _previousId;
        int id = -1;
        for (int i = 0; i < _objects.Count; i++)
        {
            if (!ReferenceEquals(_objects[i], value)) continue;
            id = _ids[i];
            _nextId++;
            break;
        }
        if (id < 0)
        {
            id = _nextId++;
            _objects.Add(value);
            _ids.Add(id);
        }
        _previous = value;
        _previousId = id;
        return id;
    }

    private void WriteObject(int id, object value)
    {
        switch (value)
        {
            case int[] ints:
                _out.WriteInt32Array(id, ints);
                break;
            case CarData[] cars:
                WriteEntries(id, cars, GameDataLayout.CarDataClass);
                break;
            case BulletData[] packs:
                WriteEntries(id, packs, GameDataLayout.BulletDataClass);
                break;
            case AchievementData[] achievements:
                WriteEntries(id, achievements, GameDataLayout.AchievementDataClass);
                break;
            case CarData car:
                Head(id, ref _carMetadata, GameDataLayout.CarData);
                _out.WriteInt32(car.Damageupgradecount);
                _out.WriteInt32(car.clipsizeupgradecount);
                _out.WriteInt32(car.AmmoPackupgradeCount);
                _out.WriteInt32(car.ZoomupgradeCount);
                _out.WriteInt32(car.Stabilityupgradecount);
                _out.WriteInt32(car.Rangeupgradecount);
                _out.WriteInt32(car.Reloadtimeupgradecount);
                _out.WriteBoolean(car.unlocked);
                break;
            case BulletData pack:
                Head(id, ref _bulletMetadata, GameDataLayout.BulletData);
                _out.WriteBoolean(pack.unlocked);
                _out.WriteInt32(pack.damage);
                break;
            case AchievementData achievement:
                Head(id, ref _achievementMetadata, GameDataLayout.AchievementData);
                _out.WriteBoolean(achievement.unlocked);
                _out.WriteBoolean(achievement.claimed);
                break;
            default:
                throw new InvalidOperationException($"A {value.GetType().Name} has no place in the save file.");
        }
    }

    private void Head(int id, ref int metadataId, NrbfClassLayout layout)
    {
        if (metadataId == 0)
        {
            _out.WriteClassWithMembersAndTypes(id, layout, LibraryId);
            metadataId = id;
        }
        else
        {
            _out.WriteClassWithId(id, metadataId);
        }
    }

    private void WriteEntries(int id, object?[] entries, string elementClass)
    {
        _out.WriteClassArray(id, entries.Length, elementClass, LibraryId);
        int nulls = 0;
        foreach (var entry in entries)
        {
            if (entry is null)
            {
                nulls++;
                continue;
            }
            if (nulls > 0)
            {
                _out.WriteNulls(nulls);
                nulls = 0;
            }
            _out.WriteMemberReference(IdOf(entry));
        }
        if (nulls > 0) _out.WriteNulls(nulls);
    }
}
