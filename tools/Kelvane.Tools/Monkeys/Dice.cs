namespace Marvek.Kelvane.Tools.Monkeys;

/// <summary>The monkey's own random source, which leaves the game's alone.</summary>
internal sealed class Dice(int seed) : Random(seed)
{
    public bool Chance(double share) => NextDouble() < share;

    public float Between(float low, float high) => float.Lerp(low, high, NextSingle());

    /// <summary>A number of which every order of magnitude is as likely as the next.</summary>
    public float Spread(float low, float high) => low * MathF.Pow(high / low, NextSingle());

    public Vector2 PointIn(Rect area) => area.At(new Vector2(NextSingle(), NextSingle()));

    public T OneOf<T>(params IReadOnlyList<T> items) => items[Next(items.Count)];

    public T Weighted<T>(IReadOnlyList<T> items, Func<T, double> weightOf)
    {
        double left = NextDouble() * items.Sum(weightOf);
        return items.SkipLast(1).Where(item => (left -= weightOf(item)) < 0).Append(items[^1]).First();
    }

    /// <summary>Does one of several things, each as often as its weight says.</summary>
    public void Do(params (double Weight, Action Act)[] choices) => Weighted(choices, choice => choice.Weight).Act();
}
