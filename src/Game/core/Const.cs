/*
 * Gathers the fixed values that other classes read, so that tuning happens in one place; nothing
 * here changes after the type is initialised. CalculateModifier combines the base stats with the
 * upgrade levels, and ParticleManager puts the particle prefix in front of an effect's id. The
 * fields are static readonly rather than const, so they are read at run time and cannot serve as
 * case labels or attribute arguments. The methods at the end are pure lookups that accept any
 * integer: a number without an entry of its own gets the default result, not an exception.
 */
using Emberwake.Engine.Maths;

/// <summary>The game's fixed vocabulary: resource path prefixes, limits, base stats, timings, colours and camera offsets.</summary>
public static class Const
{
    // Resource path prefixes; the using code appends a name.
    public static readonly string RESOURCE_PATH = "Prefabs/";
    /// <summary>
    /// Ends without a slash, so appended text continues the last name instead of naming an entry in
    /// a folder: adding "1" gives "Prefabs/Bullets/Bullet1".
    /// </summary>
    public static readonly string BULLET_PATH = "Prefabs/Bullets/Bullet";
    public static readonly string CHARACTER_PATH = "Prefabs/Player/MainCharacter";
    public static readonly string ENEMY_PATH = "Prefabs/Enemies/";
    public static readonly string BORDER_PATH = "Prefabs/Obstacle/Border/";
    public static readonly string OBSTACLE_PATH = "Prefabs/Obstacle/";
    public static readonly string CAMPFIRE_PATH = "Prefabs/Campfire/";
    public static readonly string TREASURE_PATH = "Prefabs/Treasure/";
    public static readonly string TRAP_PATH = "Prefabs/Traps/";
    public static readonly string SHRINE_PATH = "Prefabs/Shrine/";
    public static readonly string ENVIRONMENT_PATH = "Prefabs/Environment/";
    public static readonly string STAGE_PATH = "Prefabs/Stage/";
    public static readonly string PARTICLE_PATH = "Particles/";
    public static readonly string UI_PATH = "Prefabs/UI/";
    /// <summary>
    /// Spelled out in full rather than built from UI_PATH, so a change to that prefix has to be
    /// repeated here.
    /// </summary>
    public static readonly string CHAPTER_PATH = "Prefabs/UI/Map/";
    public static readonly string SFX_PATH = "Audio/SFX/";
    public static readonly string BGM_PATH = "Audio/BGM/";

    // Limits and counts.
    public static readonly int MAX_CHARACTER = 1;
    public static readonly int MAX_BULLET_POOL = 5;
    public static readonly int MAX_CHAPTER = 1;
    public static readonly int MAX_STAGE = 25;
    public static readonly int MAX_BULLET_VARIANT = 1;
    public static readonly int MAX_OBSTACLE = 11;
    public static readonly int MAX_OBSTACLE_POOL = 2;
    public static readonly int MAX_ENEMY = 2;
    public static readonly int MAX_ENEMY_POOL = 3;
    public static readonly int MAX_ACCUMULATIVE_QUEST = 10;
    public static readonly int MAX_DAILY_QUEST = 5;
    public static readonly int MAX_TUTORIAL = 6;
    public static readonly int MAX_EXPERIENCE = 1000;
    public static readonly int MAX_ENERGY = 5;
    public static readonly int ENERGY_RESTORE_DURATION = 10;
    /// <summary>
    /// Equals the number of Enums.SFX values, which run from 0 to 25; a new effect there raises
    /// this too.
    /// </summary>
    public static readonly int TOTAL_SFX = 26;
    /// <summary>
    /// Matches Enums.BGM in the same way, with values 0 and 1.
    /// </summary>
    public static readonly int TOTAL_BGM = 2;

    // Base values and timings.
    public static readonly float TORCH_ON = 8.25f;
    public static readonly float TORCH_OFF = 5f;
    public static readonly float TORCH_TICKER = 0.5f;
    /// <summary>
    /// Scaled up by the movement upgrade: a step of 10 at level 2 gives 2.75 × 1.2 = 3.3. The howl,
    /// mud, spit, burst and bush speeds multiply that upgraded result, so changing this moves them
    /// all.
    /// </summary>
    public static readonly float BASE_SPEED = 2.75f;
    /// <summary>
    /// Shrinks with upgrades: a step of 5 at level 2 gives 50 × 0.9 = 45. Step × level must stay
    /// below 100, or the result reaches zero and then turns negative.
    /// </summary>
    public static readonly float BASE_INTERACT = 50f;
    /// <summary>
    /// Upgrades add flat points here, not a percentage: a step of 20 at level 3 gives 200 + 60 =
    /// 260.
    /// </summary>
    public static readonly float BASE_HEALTH = 200f;
    /// <summary>
    /// Reduced by the same percentage formula as BASE_INTERACT, with the same limit on step ×
    /// level.
    /// </summary>
    public static readonly float BASE_COOLDOWN = 6f;
    /// <summary>
    /// A factor on the current move speed, not a speed: without upgrades, 2.75 × 0.7 = 1.925.
    /// </summary>
    public static readonly float BASE_MUD_MODIFIER = 0.7f;
    public static readonly float BASE_HOWL = 0.5f;
    public static readonly float BASE_SPIT = 0.35f;
    /// <summary>
    /// The one speed factor above 1, so it quickens the player: 2.75 × 1.5 = 4.125 without
    /// upgrades.
    /// </summary>
    public static readonly float BASE_SPEEDBURST = 1.5f;
    public static readonly float BASE_BUSH = 0.4f;
    public static readonly float BASE_LEVER_INTERACT = 1.75f;
    public static readonly float BASE_TREASURE_INTERACT = 2f;
    public static readonly float BASE_SHRINE_LINE_WIDTH = 0.04f;
    public static readonly float BASE_FOG_FAR = 0.2f;
    public static readonly float BASE_FOG_FAR_TORCH = 0.25f;
    public static readonly float BASE_FOG_FADE = 1f;
    public static readonly float BASE_FOG_FADE_TORCH = 0.7f;
    public static readonly float ENEMY_SPAWN_INTERVAL = 25f;
    public static readonly float AMBIENT_SOUND_INTERVAL = 8.5f;

    // Colours, authored as bytes.
    public static readonly Color BAR_BURN = Color.FromBytes(200, 55, 0, 255);
    public static readonly Color BAR_SHRINE = Color.FromBytes(168, 26, 190, 255);
    public static readonly Color BAR_INTERACT = Color.FromBytes(58, 206, 58, 255);
    public static readonly Color TORCH_COLOR = Color.FromBytes(197, 57, 20, 255);
    public static readonly Color SIGHT_COLOR = Color.FromBytes(38, 38, 38, 255);
    public static readonly Color SHRINE_TIMER_GREEN = Color.FromBytes(59, 149, 88, 255);
    public static readonly Color SHRINE_TIMER_YELLOW = Color.FromBytes(255, 255, 15, 255);
    public static readonly Color SHRINE_TIMER_RED = Color.FromBytes(108, 12, 14, 255);
    /// <summary>
    /// The last byte is 0, unlike the 255 of the other colours here.
    /// </summary>
    public static readonly Color TUTORIAL_LIGHT = Color.FromBytes(138, 138, 138, 0);

    // Camera offsets relative to the player.
    public static readonly Vector3 CAM_POS_ON_PLAYER = new(0f, 3.5f, -4.5f);
    public static readonly Vector3 CAM_ROT_ON_PLAYER = new(22f, 0f, 0f);

    /// <summary>Price of a power-up by its <see cref="Enums.POWERUP"/> id.</summary>
    public static int PowerUpCost(int itemId) => itemId switch
    {
        0 => 50,
        1 => 30,
        _ => 0,
    };

    /// <summary>Camera position offset when the in-stage tutorial of this number begins.</summary>
    public static Vector3 TutorialCameraPositionOffset(int index) => new(0f, 1.6f, index == 4 ? 8f : -3f);

    /// <summary>Camera Euler angles when the in-stage tutorial of this number begins.</summary>
    public static Vector3 TutorialCameraRotationOffset(int index) => index switch
    {
        2 or 3 => new Vector3(26f, 0f, 0f),
        4 => new Vector3(10f, 180f, 0f),
        _ => Vector3.Zero,
    };
}
