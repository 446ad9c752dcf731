/// <summary>What the game asks of the application and the host carries out, per world.</summary>
public sealed class ApplicationSettings
{
    private static readonly WorldLocal<ApplicationSettings> Local = new();

    /// <summary>Frames per second the host should aim for; 0 until the game manager's first frame sets it.</summary>
    public int TargetFrameRate { get; set; }

    public static ApplicationSettings Of(World world) => Local.GetOrCreate(world, static () => new ApplicationSettings());
}
