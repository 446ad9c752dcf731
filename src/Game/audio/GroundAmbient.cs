using Emberwake.Engine.Audio;

/// <summary>
/// The wildlife and creaks of a chapter's ground: while a stage is being played, a random ambient
/// sound every <see cref="minDelay"/> to <see cref="maxDelay"/> seconds. Each sound is placed
/// somewhere in the trees around the listener, so an owl calls from one side and a wolf from
/// another; for that the voice is a child object the component moves (made at the first frame when
/// the template gives no separate source).
/// </summary>
public sealed class GroundAmbient : Component, IPooledObject
{
    public const float NearestCall = 7f;
    public const float FarthestCall = 16f;

    public Enums.CHAPTER theme = Enums.CHAPTER.FOREST;
    public float minDelay = 12.5f;
    public float maxDelay = 25f;
    public AudioSource? source;
    public bool playing;
    public float timer;
    public float interval = 10f;

    public static int MaxAmbientSound(Enums.CHAPTER ch) => ch == Enums.CHAPTER.FOREST ? 5 : 0;

    public static Enums.SFX AmbientSoundClip(Enums.CHAPTER ch, int index)
    {
        if (ch != Enums.CHAPTER.FOREST) return Enums.SFX.FOREST_CRACK;
        return index switch
        {
            1 => Enums.SFX.CRICKET_FOREST,
            2 => Enums.SFX.FOREST_CRACK,
            3 => Enums.SFX.WOLF,
            4 => Enums.SFX.OWL_FOREST,
            _ => Enums.SFX.CROW_FOREST,
        };
    }

    public void OnObjectSpawn()
    {
        timer = 0f;
        interval = World.Random.Range(minDelay, maxDelay);
    }

    protected override void OnStart()
    {
        if (source != null) return;
        var voice = World.CreateObject("Ambient Voice", Transform);
        source = voice.AddComponent<AudioSource>();
        source.SpatialBlend = 1f;
        source.MinDistance = 6f;
        source.MaxDistance = 30f;
    }

    protected override void OnUpdate()
    {
        var game = GameManager.Instance;
        if (!playing || game == null || !game.isGameStarted || game.isGameEnded) return;
        timer += Time.DeltaTime;
        if (timer < interval) return;
        timer = 0f;
        interval = World.Random.Range(minDelay, maxDelay);
        int max = MaxAmbientSound(theme);
        int index = max > 0 ? World.Random.Range(0, max) : 0;
        Call(AudioManager.Instance?.GetAudioClip(AmbientSoundClip(theme, index)));
    }

    private void Call(AudioClip? clip)
    {
        if (source == null) return;
        if (source.GameObject != GameObject) PlaceAroundListener(source.Transform);
        source.Loop = false;
        source.Volume = AudioManager.Instance?.audioSourceSFX?.Volume ?? 1f;
        source.PlayOneShot(clip);
    }

    private void PlaceAroundListener(Transform voice)
    {
        var around = World.Audio.Listener?.Transform.Position ?? Transform.Position;
        float angle = World.Random.Range(0f, MathF.Tau);
        float distance = World.Random.Range(NearestCall, FarthestCall);
        voice.Position = new Vector3(around.X + MathF.Sin(angle) * distance, around.Y + 2f, around.Z + MathF.Cos(angle) * distance);
    }
}
