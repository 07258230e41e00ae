namespace Veskaro.Game.progress;

/// <summary>
/// Adds coins and diamonds to the record without wrapping: a hand-edited or damaged record can hold a
/// total near the limit (or below zero), and a reward must never turn a fortune into a debt.
/// </summary>
public static class Purse
{
    public static int Add(int held, int amount)
    {
        long sum = (long)held + amount;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    public static void AddCoins(GameData data, int amount) => data.balance = Add(data.balance, amount);

    public static void AddDiamonds(GameData data, int amount) => data.Diamonds = Add(data.Diamonds, amount);
}
