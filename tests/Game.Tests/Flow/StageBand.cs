using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>
/// A band of the Forest's stages for the long stage-by-stage proofs. xunit runs the cases of one
/// class one after another and the classes side by side, so each proof is one small class per band
/// of stages: the 25 stages are played on as many cores as there are bands.
/// </summary>
public interface IStageBand
{
    /// <summary>Index of the band's first stage (0-based).</summary>
    static abstract int First { get; }

    /// <summary>Stages in a band; the last band holds what is left.</summary>
    const int Size = 5;

    static TheoryData<int> Cases<TBand>() where TBand : IStageBand
    {
        var cases = new TheoryData<int>();
        for (int i = TBand.First; i < TBand.First + Size && i < Const.MAX_STAGE; i++) cases.Add(i);
        return cases;
    }
}
