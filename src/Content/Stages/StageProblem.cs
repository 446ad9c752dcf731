using System;

namespace Emberwake.Content.Stages;

/// <summary>One fault of a stage file, at a line and column (both 1-based) of that file.</summary>
public sealed record StageProblem(string File, int Line, int Column, string Message)
{
    public override string ToString() => $"{File}:{Line}:{Column}: {Message}";
}

/// <summary>A stage file that cannot be read; nothing of it is loaded.</summary>
public sealed class StageFormatException(StageProblem problem) : Exception(problem.ToString())
{
    public StageProblem Problem { get; } = problem;
}
