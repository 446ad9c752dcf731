/// <summary>Loads, prepares and starts the stages.</summary>
public sealed class StageManager : Singleton<StageManager>
{
}
