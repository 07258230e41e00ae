/*
 * Supplies game records for save tests and turns a record into text, so two of them can be
 * compared exactly. Records yields labelled rows made by Default, Random and Extreme, building new
 * objects each time it is enumerated. Describe walks any such object by reflection through Append,
 * which calls itself for array elements and field values, with Fields fixing the order. Equality
 * of the two texts then stands for equality of the records.
 */
using System.Reflection;
using System.Text;
using Veskaro.Game.progress;

namespace Veskaro.Tests.progress;

/// <summary>Records to save and compare: the default one, seeded random ones and ones at the edges of every type.</summary>
public static class GameDataSamples
{
    public static GameData Default() => new();

    /// <summary>Every field random over its whole range; floats from random bits (NaNs with payloads included).</summary>
    public static GameData Random(int seed)
    {
        // The draws happen in the order written below, so a seed reproduces the same record as
        // long as that order is kept. Adding or moving a field changes the values of all later
        // ones.
        var rng = new System.Random(seed);
        // Next leaves out its upper bound, so int.MaxValue could not come up by itself. Flipping
        // the sign bit half the time closes the gap: -1 with its sign bit flipped is int.MaxValue.
        int I() => rng.Next(int.MinValue, int.MaxValue) ^ (rng.Next(2) << 31);
        float F() => BitConverter.Int32BitsToSingle(I());
        bool B() => rng.Next(2) == 1;
        var d = new GameData
        {
            balance = I(), Diamonds = I(), TotalScore = I(), levelsUnlocked = I(), selectedCar = I(),
            survivalRecord = F(), huntingRecord = F(), onboarding = B(),
            maxclipsizeupgrade = I(), maxAmmoPackupgrade = I(), maxZoomupgrade = I(), maxDamageUpgrade = I(),
            maxStabilityUpgrade = I(), maxRangeUpgrade = I(), maxReloadTimeUpgrade = I(), totalGoldCoins = I(),
        };
        for (int i = 0; i < d.counterforgun.Length; i++) d.counterforgun[i] = I();
        for (int i = 0; i < d.bulletspacke.Length; i++) d.bulletspacke[i] = I();
        foreach (var c in d.carData)
        {
            c.Damageupgradecount = I(); c.clipsizeupgradecount = I(); c.AmmoPackupgradeCount = I(); c.ZoomupgradeCount = I();
            c.Stabilityupgradecount = I(); c.Rangeupgradecount = I(); c.Reloadtimeupgradecount = I(); c.unlocked = B();
        }
        foreach (var b in d.bulletData) { b.unlocked = B(); b.damage = I(); }
        foreach (var a in d.achievements) { a.unlocked = B(); a.claimed = B(); }
        return d;
    }

    /// <summary>The edges: int minimum and maximum, NaN with a payload, negative zero, infinities, the smallest float.</summary>
    public static GameData Extreme(bool high)
    {
        // Most fields take this one edge value, while a few hold -1, 0 or 1 so that neighbouring
        // fields mixed up in a save would show.
        int v = high ? int.MaxValue : int.MinValue;
        var d = new GameData
        {
            balance = v, Diamonds = -1, TotalScore = v, levelsUnlocked = 0, selectedCar = v,
            survivalRecord = high ? float.PositiveInfinity : -0f,
            huntingRecord = high ? BitConverter.Int32BitsToSingle(0x7FC12345) : float.NegativeInfinity,
            onboarding = !high,
            maxclipsizeupgrade = v, maxAmmoPackupgrade = -v, maxZoomupgrade = 0, maxDamageUpgrade = v,
            maxStabilityUpgrade = 1, maxRangeUpgrade = v, maxReloadTimeUpgrade = -1, totalGoldCoins = v,
        };
        if (!high) d.huntingRecord = float.Epsilon;
        Array.Fill(d.counterforgun, v);
        // For the high record this is -int.MaxValue. For the low one the negation overflows and,
        // in C#'s default unchecked arithmetic, gives int.MinValue again.
        Array.Fill(d.bulletspacke, -v);
        foreach (var c in d.carData)
        {
            c.Damageupgradecount = c.clipsizeupgradecount = c.AmmoPackupgradeCount = c.ZoomupgradeCount = v;
            c.Stabilityupgradecount = c.Rangeupgradecount = c.Reloadtimeupgradecount = v;
            c.unlocked = high;
        }
        foreach (var b in d.bulletData) { b.unlocked = high; b.damage = v; }
        // The two flags are opposites, so a save that swapped them would be noticed.
        foreach (var a in d.achievements) { a.unlocked = high; a.claimed = !high; }
        return d;
    }

    public static IEnumerable<object[]> Records()
    {
        yield return new object[] { "default", Default() };
        foreach (int seed in new[] { 1, 2, 3, 42, 1234567 }) yield return new object[] { "random " + seed, Random(seed) };
        yield return new object[] { "extreme high", Extreme(high: true) };
        yield return new object[] { "extreme low", Extreme(high: false) };
    }

    /// <summary>
    /// Every field of a record, arrays and entries included, as one line; floats by their bits, so
    /// NaN payloads and negative zero compare exactly. Works on the test's mirror classes too.
    /// </summary>
    public static string Describe(object? value)
    {
        var text = new StringBuilder();
        Append(text, value);
        return text.ToString();
    }

    private static void Append(StringBuilder text, object? value)
    {
        // Boxed int, bool and float values end the recursion, and arrays are walked element by
        // element. Anything else is treated as an object with public fields, so the walk needs a
        // graph without cycles.
        switch (value)
        {
            case null: text.Append("null"); break;
            case int i: text.Append(i); break;
            case bool b: text.Append(b ? "true" : "false"); break;
            // Eight hex digits of the raw bits keep apart values that == treats as equal: 0 gives
            // 0x00000000 and negative zero 0x80000000.
            case float f: text.Append("0x").Append(BitConverter.SingleToInt32Bits(f).ToString("X8")); break;
            case Array a:
                text.Append('[');
                for (int i = 0; i < a.Length; i++)
                {
                    if (i > 0) text.Append(", ");
                    Append(text, a.GetValue(i));
                }
                text.Append(']');
                break;
            default:
                var type = value.GetType();
                // The simple name is written without its namespace, which lets a mirror class of
                // the same name give the same text.
                text.Append(type.Name).Append(" {");
                // Fields sorts by metadata token because reflection itself promises no order, and
                // the text depends on one.
                foreach (var field in Fields(type))
                {
                    text.Append(' ').Append(field.Name).Append('=');
                    Append(text, field.GetValue(value));
                }
                text.Append(" }");
                break;
        }
    }

    /// <summary>Public instance fields in declaration order.</summary>
    public static FieldInfo[] Fields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(f => f.MetadataToken).ToArray();
}
