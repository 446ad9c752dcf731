using Emberwake.Engine.Core;

/// <summary>
/// Which take of a footfall plays next and at what pitch and gain, so walking never sounds like a
/// machine: never the same take twice in a row, pitch within ±<see cref="PitchSpread"/>, gain from
/// <see cref="QuietestGain"/> to 1. The draws come from a random stream of their own, seeded from
/// the world's seed, so the game's own random draws (and with them recordings, bot and soak runs)
/// are the same whether footfalls play, play differently or not at all.
/// </summary>
public sealed class FootfallVariety
{
    public const float PitchSpread = 0.06f;
    public const float QuietestGain = 0.8f;

    private readonly SeededRandom _random;
    private int _last = -1;

    public FootfallVariety(int worldSeed) => _random = new SeededRandom(SeedFor(worldSeed));

    /// <summary>The footfall stream's seed for a world seed: fixed per world, apart from the world's own stream.</summary>
    public static int SeedFor(int worldSeed) => unchecked(worldSeed * 486187739 + 0x5EED);

    /// <summary>The next footfall among <paramref name="variations"/> takes.</summary>
    public (int Variation, float Pitch, float Gain) Next(int variations)
    {
        int take = _last < 0 || variations < 2 ? _random.Range(0, variations) : _random.Range(0, variations - 1);
        if (_last >= 0 && variations >= 2 && take >= _last) take++;
        _last = take;
        float pitch = _random.Range(1f - PitchSpread, 1f + PitchSpread);
        float gain = _random.Range(QuietestGain, 1f);
        return (take, pitch, gain);
    }
}
