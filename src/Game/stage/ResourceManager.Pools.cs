// Spawning and despawning the keyed pools. A queue holds every instance of its pool, idle or in
// use; a spawn moves the chosen one to the tail, so the head is the one spawned longest ago.
// PERF: spawn and despawn only rotate queues; nothing is allocated unless a pool must grow.
public sealed partial class ResourceManager
{
    /// <summary>
    /// This is the runtime type name of the game object, not its name in the scene.
    /// </summary>
    private string SpawnChannel => GameObject.GetType().Name;

    /// <summary>
    /// The overloads differ only in what they leave out: no rotation means identity, no tag means 0
    /// and so a random kind, and no parent means null, which Take replaces with the inGameProcess
    /// object.
    /// </summary>
    public GameObject? SpawnEnemy(int chapter, int tag, Vector3 pos, Quaternion rot, Transform p) => SpawnEnemyAt(chapter, tag, pos, rot, p);
    public GameObject? SpawnEnemy(int chapter, int tag, Vector3 pos, Transform p) => SpawnEnemyAt(chapter, tag, pos, Quaternion.Identity, p);
    public GameObject? SpawnEnemy(int chapter, int tag, Vector3 pos, Quaternion rot) => SpawnEnemyAt(chapter, tag, pos, rot, null);
    public GameObject? SpawnEnemy(int chapter, int tag, Vector3 pos) => SpawnEnemyAt(chapter, tag, pos, Quaternion.Identity, null);
    public GameObject? SpawnEnemy(int chapter, Vector3 pos, Quaternion rot, Transform p) => SpawnEnemyAt(chapter, 0, pos, rot, p);
    public GameObject? SpawnEnemy(int chapter, Vector3 pos, Transform p) => SpawnEnemyAt(chapter, 0, pos, Quaternion.Identity, p);
    public GameObject? SpawnEnemy(int chapter, Vector3 pos, Quaternion rot) => SpawnEnemyAt(chapter, 0, pos, rot, null);
    public GameObject? SpawnEnemy(int chapter, Vector3 pos) => SpawnEnemyAt(chapter, 0, pos, Quaternion.Identity, null);

    public GameObject? SpawnObstacle(int chapter, int tag, Vector3 pos, Quaternion rot, Transform p) => SpawnObstacleAt(chapter, tag, pos, rot, p);
    public GameObject? SpawnObstacle(int chapter, int tag, Vector3 pos, Transform p) => SpawnObstacleAt(chapter, tag, pos, Quaternion.Identity, p);
    public GameObject? SpawnObstacle(int chapter, int tag, Vector3 pos, Quaternion rot) => SpawnObstacleAt(chapter, tag, pos, rot, null);
    public GameObject? SpawnObstacle(int chapter, int tag, Vector3 pos) => SpawnObstacleAt(chapter, tag, pos, Quaternion.Identity, null);
    public GameObject? SpawnObstacle(int chapter, Vector3 pos, Quaternion rot, Transform p) => SpawnObstacleAt(chapter, 0, pos, rot, p);
    public GameObject? SpawnObstacle(int chapter, Vector3 pos, Transform p) => SpawnObstacleAt(chapter, 0, pos, Quaternion.Identity, p);
    public GameObject? SpawnObstacle(int chapter, Vector3 pos, Quaternion rot) => SpawnObstacleAt(chapter, 0, pos, rot, null);
    public GameObject? SpawnObstacle(int chapter, Vector3 pos) => SpawnObstacleAt(chapter, 0, pos, Quaternion.Identity, null);

    /// <summary>
    /// Bullets are keyed by tag alone and have no random draw, so a tag of 0 is looked up like any
    /// other number.
    /// </summary>
    public GameObject? SpawnBullet(int tag, Vector3 pos, Quaternion rot, Transform p) => SpawnBulletAt(tag, pos, rot, p);
    public GameObject? SpawnBullet(int tag, Vector3 pos, Transform p) => SpawnBulletAt(tag, pos, Quaternion.Identity, p);
    public GameObject? SpawnBullet(int tag, Vector3 pos, Quaternion rot) => SpawnBulletAt(tag, pos, rot, null);
    public GameObject? SpawnBullet(int tag, Vector3 pos) => SpawnBulletAt(tag, pos, Quaternion.Identity, null);

    /// <summary>
    /// Mud has a single queue and so no key that could be missing. It passes false for the hook, so
    /// OnObjectSpawn is not called on it.
    /// </summary>
    public GameObject? SpawnMud(Vector3 pos, Quaternion rot, Transform p) => Take(mudQueue, rawMud, trapParent, pos, rot, p, false);
    public GameObject? SpawnMud(Vector3 pos, Transform p) => Take(mudQueue, rawMud, trapParent, pos, Quaternion.Identity, p, false);
    public GameObject? SpawnMud(Vector3 pos, Quaternion rot) => Take(mudQueue, rawMud, trapParent, pos, rot, null, false);
    public GameObject? SpawnMud(Vector3 pos) => Take(mudQueue, rawMud, trapParent, pos, Quaternion.Identity, null, false);

    /// <summary>
    /// A random enemy tag is drawn from 1 to MAX_ENEMY whatever the chapter, while obstacles draw
    /// from their chapter's own count; RandomTag repeats a draw that has no pool in the chapter.
    /// </summary>
    private GameObject? SpawnEnemyAt(int chapter, int tag, Vector3 pos, Quaternion rot, Transform? p) =>
        SpawnKeyed(enemyDict, rawEnemy, enemyParent, "Enemy", Const.MAX_ENEMY, chapter, tag, pos, rot, p);

    private GameObject? SpawnObstacleAt(int chapter, int tag, Vector3 pos, Quaternion rot, Transform? p) =>
        SpawnKeyed(obstacleDict, rawObstacle, obstacleParent, "Obstacle", TotalObstacleOnChapter(chapter), chapter, tag, pos, rot, p);

    /// <summary>Tag 0 asks for a random tag out of <paramref name="kinds"/>.</summary>
    private GameObject? SpawnKeyed(Dictionary<int, Dictionary<int, Queue<GameObject>>> dict, GameObject?[,] raw, GameObject? holder,
        string kind, int kinds, int chapter, int tag, Vector3 pos, Quaternion rot, Transform? p)
    {
        if (!dict.TryGetValue(chapter, out var map))
        {
            VixLog.E("Key Not Found for " + kind + " Chapter Dictionary -> " + chapter, SpawnChannel);
            return null;
        }
        // Resolved before the lookup so that the queue and the raw template below belong to the
        // same tag.
        if (tag == 0) tag = RandomTag(map, kinds);
        if (!map.TryGetValue(tag, out var queue))
        {
            VixLog.E("Key Not Found for " + kind + " Dictionary -> " + tag, SpawnChannel);
            return null;
        }
        // The raw slot is read even when an idle instance is waiting, so chapter and tag must lie
        // inside the array as well as in the dictionary; chapter 2, tag 3 reads raw[1, 2].
        return Take(queue, raw[chapter - 1, tag - 1], holder, pos, rot, p, true);
    }

    private GameObject? SpawnBulletAt(int tag, Vector3 pos, Quaternion rot, Transform? p)
    {
        if (!bulletDict.TryGetValue(tag, out var queue))
        {
            VixLog.E("Key Not Found for Bullet Dictionary -> " + tag, SpawnChannel);
            return null;
        }
        return Take(queue, rawBullet[tag - 1], bulletParent, pos, rot, p, true);
    }

    // The pools built at boot hold every tag, so the first draw is taken; an empty map gives tag 1,
    // which then reports its missing key.
    private int RandomTag(Dictionary<int, Queue<GameObject>> map, int maxTag)
    {
        if (map.Count == 0) return 1;
        int t;
        // The loop ends only because the map holds at least one tag from 1 to maxTag, which
        // whoever fills the pools must keep true. With tags 1 and 3 and a maxTag of 3, a draw of 2
        // is repeated.
        do t = World.Random.Range(1, maxTag + 1);
        while (!map.ContainsKey(t));
        return t;
    }

    /// <summary>The idle instance nearest the head, or a new copy when every one is in use; placed, shown and moved to the tail.</summary>
    private GameObject? Take(Queue<GameObject> queue, GameObject? raw, GameObject? holder, Vector3 pos, Quaternion rot, Transform? p, bool hook)
    {
        // Either way the object is outside the queue at this point, so the single Enqueue below
        // keeps it there exactly once. Growth is permanent: five instances all in use become six.
        // With none idle and no raw template, the spawn returns null.
        var go = TakeIdle(queue) ?? CopyOf(raw, holder);
        if (go == null) return null;
        go.Transform.SetPositionAndRotation(pos, rot);
        go.Transform.SetParent(p ?? inGameProcess?.Transform, true);
        go.SetActive(true);
        queue.Enqueue(go);
        // Runs last, so the component finds its object placed, parented, active and back in the
        // queue; a spawn made from inside the hook will not pick the same object while it stays
        // active.
        if (hook) go.GetComponent<IPooledObject>()?.OnObjectSpawn();
        return go;
    }

    // An instance that put itself away (a bullet that hit) may sit behind one still in use: the ones
    // in use go round to the tail, so the pool grows only when every instance is in use.
    private static GameObject? TakeIdle(Queue<GameObject> queue)
    {
        // Each pass that does not return puts back what it took, so Count holds still and a full
        // turn without a find restores the order. With A in use, B idle and C in use, A goes
        // round, B is returned and C, A remain; Take then makes it C, A, B.
        for (int i = 0; i < queue.Count; i++)
        {
            var go = queue.Dequeue();
            if (!go.ActiveSelf) return go;
            queue.Enqueue(go);
        }
        return null;
    }

    public void DespawnEnemy(int chapter, int tag) => DespawnTag(enemyDict, chapter, tag, enemyParent, true);

    /// <summary>
    /// Goes through DespawnChapter, which passes false for exitDetector, so Exit is not called on
    /// this path as it is when a tag is given.
    /// </summary>
    public void DespawnEnemy(int chapter) => DespawnChapter(enemyDict, chapter, enemyParent);

    /// <summary>
    /// A chapter without pools logs an error and the loop goes on with the next one.
    /// </summary>
    public void DespawnEnemy()
    {
        for (int c = 1; c <= Const.MAX_CHAPTER; c++) DespawnEnemy(c);
    }

    public void DespawnObstacle(int chapter, int tag) => DespawnTag(obstacleDict, chapter, tag, obstacleParent, false);

    public void DespawnObstacle(int chapter) => DespawnChapter(obstacleDict, chapter, obstacleParent);

    public void DespawnObstacle()
    {
        for (int c = 1; c <= Const.MAX_CHAPTER; c++) DespawnObstacle(c);
    }

    public void DespawnBullet(int tag)
    {
        if (!bulletDict.TryGetValue(tag, out var queue))
        {
            VixLog.W("Key Not Found to Despawn -> " + tag, SpawnChannel);
            return;
        }
        Idle(queue, bulletParent, false);
    }

    public void DespawnBullet()
    {
        for (int t = 1; t <= Const.MAX_BULLET_VARIANT; t++) DespawnBullet(t);
    }

    public void DespawnMud() => Idle(mudQueue, trapParent, false);

    private void DespawnTag(Dictionary<int, Dictionary<int, Queue<GameObject>>> dict, int chapter, int tag, GameObject? holder, bool exitDetector)
    {
        if (!dict.TryGetValue(chapter, out var map))
        {
            VixLog.E("Key Not Found to Despawn -> " + chapter, SpawnChannel);
            return;
        }
        if (!map.TryGetValue(tag, out var queue))
        {
            VixLog.E("Key Not Found to Despawn -> " + tag, SpawnChannel);
            return;
        }
        Idle(queue, holder, exitDetector);
    }

    private void DespawnChapter(Dictionary<int, Dictionary<int, Queue<GameObject>>> dict, int chapter, GameObject? holder)
    {
        if (!dict.TryGetValue(chapter, out var map))
        {
            VixLog.E("Key Not Found to Despawn -> " + chapter, SpawnChannel);
            return;
        }
        // Relies on the chapter's tags running from 1 without a gap, since the count serves as the
        // highest tag: three pools are visited as tags 1, 2 and 3.
        for (int t = 1; t <= map.Count; t++)
        {
            if (map.TryGetValue(t, out var queue)) Idle(queue, holder, false);
            else VixLog.E("Key Not Found to Despawn -> " + chapter, SpawnChannel);
        }
    }

    /// <summary>Every instance back under its holder, inactive, in the same queue order.</summary>
    private static void Idle(Queue<GameObject> queue, GameObject? holder, bool exitDetector)
    {
        // The count is taken once, and each pass moves one object from head to tail, so one full
        // turn brings back the starting order.
        for (int n = queue.Count; n > 0; n--)
        {
            var go = queue.Dequeue();
            if (holder != null) go.Transform.SetParent(holder.Transform, true);
            // Called before the object is switched off. Instances that are already idle are in the
            // queue too, hence the search through inactive children, and their detectors get Exit
            // again.
            if (exitDetector) go.GetComponentInChildren<AILightDetector>(includeInactive: true)?.Exit();
            go.SetActive(false);
            queue.Enqueue(go);
        }
    }
}
