using Xunit;

namespace Emberwake.Game.Tests.Flow;

/// <summary>
/// A band of cases for the long proofs (stages, seeds). xunit runs the cases of one class one
/// after another and the classes side by side, so each proof is one small class per band: its
/// cases are played on as many cores as there are bands.
/// </summary>
public interface ICaseBand
{
    /// <summary>The band's first case: a stage index (0-based) or a seed.</summary>
    static abstract int First { get; }

    /// <summary>Cases in a band; the last band of stages holds what is left.</summary>
    const int Size = 5;

    /// <summary>The band's stage indices.</summary>
    static TheoryData<int> Stages<TBand>() where TBand : ICaseBand
    {
        var cases = new TheoryData<int>();
        for (int i = TBand.First; i < TBand.First + Size && i < Const.MAX_STAGE; i++) cases.Add(i);
        return cases;
    }

    /// <summary>The band's seeds.</summary>
    static TheoryData<int> Seeds<TBand>() where TBand : ICaseBand
    {
        var cases = new TheoryData<int>();
        for (int seed = TBand.First; seed < TBand.First + Size; seed++) cases.Add(seed);
        return cases;
    }
}
