/*
 * Keeps one object each for the howl, the run's player, the tutorial player and the treasure
 * chest, and moves, shows or hides that object instead of copying it. A spawn sets the pose, hangs
 * the object under the given parent or inGameProcess and then activates it; a missing object makes
 * the call do nothing. Camera methods either ride the main camera on a transform or hand it to its
 * CameraFollow. Scenery sits in arrays indexed by chapter minus one: a spawn hides what is shown,
 * then shows the kept object or starts a routine that loads it into its slot.
 */
using Emberwake.Engine.Maths;
using Quillfen;

// The one-of-a-kind run objects: moved and shown on demand, never copied.
public sealed partial class ResourceManager
{
    public GameObject? CallHowl(Vector3 pos, Quaternion rot, Transform p) => Howl(pos, rot, p);
    public GameObject? CallHowl(Vector3 pos, Transform p) => Howl(pos, Quaternion.Identity, p);
    public GameObject? CallHowl(Vector3 pos, Quaternion rot) => Howl(pos, rot, null);
    public GameObject? CallHowl(Vector3 pos) => Howl(pos, Quaternion.Identity, null);

    public void SpawnPlayer(Vector3 pos, Quaternion rot, Transform parent) => PlacePlayer(pos, rot, parent);
    public void SpawnPlayer(Vector3 pos, Quaternion rot) => PlacePlayer(pos, rot, null);
    public void SpawnPlayer(Vector3 pos, Transform parent) => PlacePlayer(pos, Quaternion.Identity, parent);
    public void SpawnPlayer(Vector3 pos) => PlacePlayer(pos, Quaternion.Identity, null);

    /// <summary>
    /// Returns null when there is no howl object. Init runs while the howl is still being placed,
    /// before activation, and the spawn notice comes only after it is active.
    /// </summary>
    private GameObject? Howl(Vector3 pos, Quaternion rot, Transform? p)
    {
        if (howl == null) return null;
        howl.Transform.SetPositionAndRotation(pos, rot);
        howl.Transform.SetParent(p ?? inGameProcess?.Transform, true);
        howlScript?.Init();
        howl.SetActive(true);
        howl.GetComponent<IPooledObject>()?.OnObjectSpawn();
        return howl;
    }

    private void PlacePlayer(Vector3 pos, Quaternion rot, Transform? parent)
    {
        if (player == null) return;
        player.Transform.SetPositionAndRotation(pos, rot);
        player.Transform.SetParent(parent ?? inGameProcess?.Transform, true);
        // The reset comes before activation, so the player is already in its starting state when
        // it appears.
        playerMove?.PlayerReset();
        player.SetActive(true);
    }

    public void SpawnPlayerTutorial(Vector3 pos)
    {
        if (playerTutorial == null) return;
        // The tutorial player starts with a fixed quarter turn about the vertical axis; callers
        // choose only the place.
        playerTutorial.Transform.SetPositionAndRotation(pos, Angles.Euler(new Vector3(0f, 90f, 0f)));
        playerTutorial.Transform.SetParent(inGameProcess?.Transform, true);
        playerTutorMove?.ReadyForStage();
        playerTutorial.SetActive(true);
    }

    public void DespawnPlayer()
    {
        // The progress bar and the revealer are switched off ahead of the null check, so this
        // happens even when the player object is missing.
        progressBar?.Deactivated(false);
        if (playerMove?.revealer != null) playerMove.revealer.Enabled = false;
        if (player == null) return;
        player.SetActive(false);
        if (playerParent != null) player.Transform.SetParent(playerParent.Transform, true);
    }

    public void DespawnPlayerTutorial()
    {
        if (playerTutorial == null) return;
        playerTutorial.SetActive(false);
        if (playerParent != null) playerTutorial.Transform.SetParent(playerParent.Transform, true);
    }

    public GameObject? SpawnTreasure(Vector3 pos)
    {
        // There is a single chest, so one still standing from an earlier spawn is hidden first and
        // then reappears at the new place.
        DespawnTreasure();
        if (treasureChest == null) return null;
        treasureChest.Transform.SetPositionAndRotation(pos, Quaternion.Identity);
        treasureChest.Transform.SetParent(inGameProcess?.Transform, true);
        treasureChest.SetActive(true);
        treasureChest.GetComponent<IPooledObject>()?.OnObjectSpawn();
        return treasureChest;
    }

    public void DespawnTreasure() => treasureChest?.SetActive(false);

    /// <summary>Rides the camera on <paramref name="t"/> at these local offsets.</summary>
    public void SetCameraPoint(Transform t, Vector3 posOffset, Vector3 rotOffset)
    {
        if (mainCam == null) return;
        var cam = mainCam.Transform;
        cam.SetParent(t, true);
        // The offsets are written after the parent is set, because local values are measured from
        // the parent in force at that moment.
        cam.LocalPosition = posOffset;
        cam.LocalEulerAngles = rotOffset;
    }

    /// <summary>
    /// Puts the main camera on <paramref name="player"/>: its follow camera takes it from behind the
    /// player's facing and eases after it from then on; a camera without one rides the player as a child.
    /// </summary>
    public void FollowWithCamera(Transform player)
    {
        // The pattern fails both for a missing camera and for a camera without CameraFollow;
        // SetCameraPoint then returns early in the first case. Past this block mainCam is
        // therefore not null.
        if (mainCam?.GameObject.GetComponent<CameraFollow>() is not { } follow)
        {
            SetCameraPoint(player, Const.CAM_POS_ON_PLAYER, Const.CAM_ROT_ON_PLAYER);
            return;
        }
        // Detaches the camera from a transform that SetCameraPoint may have hung it on, so it does
        // not inherit that motion while following.
        mainCam.Transform.SetParent(null, true);
        follow.Attach(player);
    }

    // Scenery: one object per chapter, loaded the first time it is needed and then kept.

    /// <summary>A chapter's scenery is kept and shown again: the host prepares its drawing while it is hidden.</summary>
    private GameObject? ShownSoon(GameObject? go)
    {
        // Null passes through untouched, so a failed load leaves the chapter's slot empty and the
        // next spawn tries the load again.
        if (go != null) World.Rendering.PrepareAhead(go);
        return go;
    }

    /// <summary>
    /// Chapters count from 1: chapter 3 uses slot 2, and 0 would index outside the array.
    /// </summary>
    public void SpawnBorder(int c)
    {
        DespawnBorder();
        if (border[c - 1] == null) StartRoutine(LoadBorder(c, true));
        else border[c - 1]!.SetActive(true);
    }

    public void SpawnEnvironment(int c)
    {
        DespawnEnvironment();
        if (environment[c - 1] == null) StartRoutine(LoadEnvironment(c, true));
        else environment[c - 1]!.SetActive(true);
    }

    public void SpawnGround(int c)
    {
        DespawnGround();
        var g = ground[c - 1];
        if (g == null) StartRoutine(LoadGround(c, true));
        else
        {
            g.SetActive(true);
            // This branch restarts the ambience of a kept ground; on a first load LoadGround
            // starts it, once the component has been found.
            var ambience = groundAmbient[c - 1];
            if (ambience != null)
            {
                ambience.playing = true;
                ambience.OnObjectSpawn();
            }
        }
        // Only chapter 1 shows the camera's particles; DespawnGround above has already hidden them
        // for the others.
        if (c == 1) camParticle?.particle?.SetActive(true);
    }

    public void DespawnBorder() => DeactivateFirstActive(border);

    public void DespawnEnvironment() => DeactivateFirstActive(environment);

    /// <summary>
    /// Does the work of DeactivateFirstActive, but also has to stop the ambience stored in the same
    /// slot as the ground it hides.
    /// </summary>
    public void DespawnGround()
    {
        for (int i = 0; i < ground.Length; i++)
        {
            if (ground[i] == null || !ground[i]!.ActiveSelf) continue;
            ground[i]!.SetActive(false);
            if (groundAmbient[i] != null) groundAmbient[i]!.playing = false;
            break;
        }
        camParticle?.particle?.SetActive(false);
    }

    /// <summary>
    /// PreLoader calls the callback before it applies the active flag, so the slot is filled and
    /// the drawing prepared before the object is shown.
    /// </summary>
    public IEnumerator LoadBorder(int chapter, bool active) =>
        PreLoader.Load(Const.BORDER_PATH + ChapterName(chapter) + "Border", go => border[chapter - 1] = ShownSoon(go), active);

    public IEnumerator LoadEnvironment(int chapter, bool active) =>
        PreLoader.Load(Const.OBSTACLE_PATH + ChapterName(chapter) + "Env", go => environment[chapter - 1] = ShownSoon(go), active);

    public IEnumerator LoadGround(int chapter, bool active)
    {
        // Waiting on the inner routine matters: the ground slot is filled by its callback, and the
        // lookup below reads that slot.
        yield return StartRoutine(PreLoader.Load(Const.ENVIRONMENT_PATH + ChapterName(chapter) + "/Ground", go => ground[chapter - 1] = ShownSoon(go), active));
        var ambience = ground[chapter - 1]?.GetComponent<GroundAmbient>();
        groundAmbient[chapter - 1] = ambience;
        // With active false the ambience is stored but not started; SpawnGround starts it when the
        // ground is first shown.
        if (active && ambience != null)
        {
            ambience.OnObjectSpawn();
            ambience.playing = true;
        }
    }

    /// <summary>
    /// Stops at the first active entry, which is enough as long as one chapter at most is shown per
    /// array. The spawn methods keep to that by hiding before they show.
    /// </summary>
    private static void DeactivateFirstActive(GameObject?[] perChapter)
    {
        for (int i = 0; i < perChapter.Length; i++)
        {
            if (perChapter[i] == null || !perChapter[i]!.ActiveSelf) continue;
            perChapter[i]!.SetActive(false);
            return;
        }
    }
}
