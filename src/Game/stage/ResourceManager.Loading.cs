/*
 * Loads raw templates by resource path into arrays, then builds the inactive instances that the
 * spawn methods draw from. The LoadRaw routines fill rawBullet, rawEnemy and rawObstacle and raise
 * their init flags at the end; LoadEnemy, LoadObstacle and LoadBullet take keys and sizes from the
 * pool lists and register one queue per key in the dictionaries. The raw routine must have ended
 * before a fill is given true for alreadyInit, because copying an empty slot pools nothing.
 * Chapters and tags count from 1 and array slots from 0, so tag 3 lies in slot 2.
 */
using Quillfen;

// Raw templates and pool filling. Every instance made while filling waits one physics tick, so the
// boot spreads the instantiation cost over many ticks.
public sealed partial class ResourceManager
{
    public IEnumerator LoadRawBullet()
    {
        for (int i = 0; i < Const.MAX_BULLET_VARIANT; i++)
        {
            // A for loop shares one i between its passes, so the callback captures a copy of its
            // own; the first pass loads path number 1 into slot 0.
            int slot = i;
            VixLog.D("Load Raw Bullet..." + (i + 1), LoadChannel);
            yield return StartRoutine(PreLoader.LoadRaw(BulletPath(i + 1), go => rawBullet[slot] = go));
        }
        // Raised after the last template was handed over, found or not, so it says that the pass
        // has ended and not that every slot is filled.
        bulletInit = true;
    }

    public IEnumerator LoadRawEnemy()
    {
        yield return LoadRawKinds(rawEnemy, TotalEnemyOnChapter, "Load Raw Enemy...", EnemyPath);
        enemyInit = true;
    }

    public IEnumerator LoadRawObstacle()
    {
        yield return LoadRawKinds(rawObstacle, TotalObstacleOnChapter, "Load Raw Obstacle...", ObstaclePath);
        obstacleInit = true;
    }

    /// <summary>
    /// The kinds and path functions take chapters from 1 while raw is indexed from 0: chapter 2,
    /// kind 3 is stored in raw[1, 2]. The array must be wide enough for the largest count that
    /// kinds returns.
    /// </summary>
    private IEnumerator LoadRawKinds(GameObject?[,] raw, Func<int, int> kinds, string label, Func<int, int, string> path)
    {
        for (int i = 0; i < Const.MAX_CHAPTER; i++)
            for (int j = 0; j < kinds(i + 1); j++)
            {
                int c = i, t = j;
                VixLog.D(label + (i + 1) + " | " + (j + 1), LoadChannel);
                yield return StartRoutine(PreLoader.LoadRaw(path(i + 1, j + 1), go => raw[c, t] = go));
            }
    }

    /// <summary>Fills the enemy pools by copying the raw templates; without them it fills nothing.</summary>
    public IEnumerator LoadEnemy(bool alreadyInit)
    {
        if (!alreadyInit) yield break;
        foreach (var e in enemyPool)
        {
            // Makes a second run skip what is already filled; if the list names a chapter and tag
            // twice, the first entry's size counts.
            if (HasQueue(enemyDict, e.chapter, e.tag))
            {
                VixLog.D("Enemy -> " + e.tag + " already loaded | Therefore skip the load", LoadChannel);
                continue;
            }
            var queue = new Queue<GameObject>();
            for (int n = 0; n < e.size; n++)
            {
                VixLog.D("Load Enemy..." + e.chapter + " | " + e.tag, LoadChannel);
                var go = CopyOf(rawEnemy[e.chapter - 1, e.tag - 1], enemyParent);
                // The wait comes once per instance, even when there was no template to copy, so a
                // size of 5 takes five ticks.
                yield return WaitForPhysicsTick.Instance;
                Pool(queue, go, "Chapter" + e.chapter + "_Enemy" + e.tag);
            }
            // Registered only after filling, so a spawn cannot draw from a half-filled queue;
            // until then the tag counts as a missing key.
            ChapterMap(enemyDict, e.chapter)[e.tag] = queue;
        }
    }

    /// <summary>Fills the obstacle pools, from the raw templates or else one load per instance.</summary>
    public IEnumerator LoadObstacle(bool alreadyInit)
    {
        foreach (var o in obstaclePool)
        {
            if (HasQueue(obstacleDict, o.chapter, o.tag))
            {
                VixLog.D("Obstacle -> " + o.tag + " already loaded | Therefore skip the load", LoadChannel);
                continue;
            }
            var queue = new Queue<GameObject>();
            string name = "Chapter" + o.chapter + "_Obstacle" + o.tag;
            for (int n = 0; n < o.size; n++)
            {
                VixLog.D("Load Obstacle..." + o.chapter + " | " + o.tag, LoadChannel);
                if (alreadyInit)
                {
                    var go = CopyOf(rawObstacle[o.chapter - 1, o.tag - 1], obstacleParent);
                    yield return WaitForPhysicsTick.Instance;
                    Pool(queue, go, name);
                }
                else
                {
                    // No wait is needed here because the loader waits a tick itself. It
                    // instantiates without a parent, so the callback moves the instance under the
                    // holder before pooling it.
                    yield return StartRoutine(PreLoader.Load(ObstaclePath(o.chapter, o.tag), go => Pool(queue, Reparent(go, obstacleParent), name)));
                }
            }
            ChapterMap(obstacleDict, o.chapter)[o.tag] = queue;
        }
    }

    /// <summary>Fills the bullet pools, from the raw templates or else one load per instance.</summary>
    public IEnumerator LoadBullet(bool alreadyInit)
    {
        foreach (var b in bulletPool)
        {
            VixLog.D("Load Bullet..." + b.tag, LoadChannel);
            if (bulletDict.ContainsKey(b.tag))
            {
                VixLog.D("Bullet -> " + b.tag + " already loaded | Therefore skip the load", LoadChannel);
                continue;
            }
            var queue = new Queue<GameObject>();
            string name = "Bullet" + b.tag;
            for (int n = 0; n < b.size; n++)
            {
                if (alreadyInit)
                {
                    var go = CopyOf(rawBullet[b.tag - 1], bulletParent);
                    yield return WaitForPhysicsTick.Instance;
                    Pool(queue, go, name);
                }
                else
                {
                    yield return StartRoutine(PreLoader.Load(BulletPath(b.tag), go => Pool(queue, Reparent(go, bulletParent), name)));
                }
            }
            bulletDict[b.tag] = queue;
        }
    }

    public static string BulletPath(int tag) => Const.BULLET_PATH + tag;

    /// <summary>
    /// The tag follows the chapter name directly here, ending in "Enemy3" for tag 3, whereas an
    /// obstacle path puts a slash between them and ends in "/O3".
    /// </summary>
    public static string EnemyPath(int chapter, int tag) => Const.ENEMY_PATH + ChapterName(chapter) + "Enemy" + tag;

    public static string ObstaclePath(int chapter, int tag) => Const.OBSTACLE_PATH + ChapterName(chapter) + "/O" + tag;

    private GameObject? CopyOf(GameObject? raw, GameObject? holder) => raw == null ? null : World.Instantiate(raw, holder?.Transform);

    private static GameObject? Reparent(GameObject? go, GameObject? holder)
    {
        if (go != null && holder != null) go.Transform.SetParent(holder.Transform, true);
        return go;
    }

    // A template that was not found leaves nothing to pool; the loader has already warned.
    private static void Pool(Queue<GameObject> queue, GameObject? go, string name)
    {
        if (go == null) return;
        go.Name = name;
        // Being inactive is what marks an instance as idle for TakeIdle.
        go.SetActive(false);
        queue.Enqueue(go);
    }

    /// <summary>
    /// Looks only for the key: a queue that stayed empty because its template was missing still
    /// counts as loaded.
    /// </summary>
    private static bool HasQueue(Dictionary<int, Dictionary<int, Queue<GameObject>>> dict, int chapter, int tag) =>
        dict.TryGetValue(chapter, out var map) && map.ContainsKey(tag);

    private static Dictionary<int, Queue<GameObject>> ChapterMap(Dictionary<int, Dictionary<int, Queue<GameObject>>> dict, int chapter)
    {
        if (!dict.TryGetValue(chapter, out var map))
        {
            map = new Dictionary<int, Queue<GameObject>>();
            dict[chapter] = map;
        }
        return map;
    }
}
