/// <summary>What a run's payment did, for the result screen to animate: where the bar starts and how many levels it fills.</summary>
public readonly record struct RunPayment(int LevelBefore, int ExperienceBefore, int LevelsGained, int Experience);
