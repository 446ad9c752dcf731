/// <summary>The platform's game service: the local player's sign-in and achievements.</summary>
public interface IGameService
{
    bool IsAuthenticated { get; }

    void Authenticate(Action<bool> done);

    /// <summary>Ids of the achievements defined for the game.</summary>
    void LoadAchievements(Action<IReadOnlyList<string>> done);

    void ReportProgress(string achievementId, double progress, Action<bool> done);
}
