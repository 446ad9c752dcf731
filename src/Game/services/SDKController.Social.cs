// Sign-in to the platform's game service with its one achievement, and the cross-promotion hook.
public sealed partial class SDKController
{
    public static readonly string ACHIEVEMENT_ID = "Achievement01";

    public void LoginSocial()
    {
        var service = Platform.GameService;
        if (service.IsAuthenticated) return;
        service.Authenticate(success =>
        {
            if (!success)
            {
                Pexa.Log("Failed to authenticate");
                return;
            }
            Pexa.Log("Authenticated, checking achievements");
            service.LoadAchievements(achievements =>
            {
                Pexa.Log(achievements.Count > 0 ? "Got " + achievements.Count + " achievements" : "Error: no achievements found");
                service.ReportProgress(ACHIEVEMENT_ID, 100.0, reported =>
                    Pexa.Log(reported ? "Successfully reported achievement progress" : "Failed to report achievement"));
            });
        });
    }

    public void LoadCPVideo() => StartRoutine(_Load());

    /// <summary>Cross-promotion videos are not served by this build: the routine waits one physics tick and ends.</summary>
    public IEnumerator _Load()
    {
        yield return WaitForPhysicsTick.Instance;
    }
}
