/// <summary>No platform game service on this machine: sign-in fails, no achievement exists and no progress is reported.</summary>
public sealed class LocalGameService : IGameService
{
    public bool IsAuthenticated => false;

    public void Authenticate(Action<bool> done) => done(false);

    public void LoadAchievements(Action<IReadOnlyList<string>> done) => done(Array.Empty<string>());

    public void ReportProgress(string achievementId, double progress, Action<bool> done) => done(false);
}
