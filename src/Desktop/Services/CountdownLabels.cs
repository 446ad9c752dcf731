using System;

namespace Emberwake.Desktop.Services;

/// <summary>
/// PERF: the countdown texts for each whole second, built once, so drawing an advertisement every
/// frame formats no strings.
/// </summary>
internal sealed class CountdownLabels
{
    private const int MaxSeconds = 60;

    private readonly string[] _rewardIn = new string[MaxSeconds + 1];
    private readonly string[] _closeIn = new string[MaxSeconds + 1];

    public string RewardIn(float secondsLeft) => Label(_rewardIn, "Reward in {0} s", secondsLeft);

    public string CloseIn(float secondsLeft) => Label(_closeIn, "Close in {0} s", secondsLeft);

    private static string Label(string[] cache, string format, float secondsLeft)
    {
        int s = Math.Clamp((int)MathF.Ceiling(secondsLeft), 0, MaxSeconds);
        return cache[s] ??= string.Format(System.Globalization.CultureInfo.InvariantCulture, format, s);
    }
}
