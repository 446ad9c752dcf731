using Quillfen;

/// <summary>Templates and pools of everything gameplay spawns.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    public GameObject? player;
    public PlayerMovement? playerMove;
    public PlayerLife? playerLife;
    public TorchLife? playerTorch;

    public GameObject? playerTutorial;
    public PlayerMovementTutorial? playerTutorMove;
    public PlayerLifeTutorial? playerTutorLife;
    public TorchLife? playerTutorTorch;

    /// <summary>The one howl marker and its component.</summary>
    public GameObject? howl;
    public HowlArea? howlScript;

    /// <summary>Holder of the objects spawned for the stage in play.</summary>
    public GameObject? inGameProcess;
    public GameObject? bulletParent;

    /// <summary>Projectile templates by variant (tag - 1) and their pools by tag.</summary>
    public readonly GameObject?[] rawBullet = new GameObject?[Const.MAX_BULLET_VARIANT];
    public readonly Dictionary<int, Queue<GameObject>> bulletDict = new();

    /// <summary>Takes projectile <paramref name="tag"/> from its pool (growing it when every one is in flight).</summary>
    public GameObject? SpawnBullet(int tag, Vector3 pos, Quaternion rot)
    {
        if (!bulletDict.TryGetValue(tag, out var queue) || queue.Count == 0)
        {
            VixLog.E("Key Not Found for Bullet Dictionary -> " + tag, GameObject.Name);
            return null;
        }
        var head = queue.Peek();
        GameObject? bullet;
        if (head.ActiveSelf)
        {
            var raw = tag - 1 < rawBullet.Length ? rawBullet[tag - 1] : null;
            bullet = World.Instantiate(raw ?? head, bulletParent?.Transform);
            if (bullet == null) return null;
        }
        else
        {
            bullet = queue.Dequeue();
        }
        bullet.Transform.SetPositionAndRotation(pos, rot);
        bullet.Transform.SetParent((inGameProcess ?? bulletParent)?.Transform);
        bullet.SetActive(true);
        queue.Enqueue(bullet);
        bullet.GetComponent<IPooledObject>()?.OnObjectSpawn();
        return bullet;
    }

    /// <summary>Moves the one howl marker to <paramref name="pos"/> and starts its howl.</summary>
    public GameObject? CallHowl(Vector3 pos, Quaternion rot)
    {
        if (howl == null) return null;
        howl.Transform.SetPositionAndRotation(pos, rot);
        if (inGameProcess != null) howl.Transform.SetParent(inGameProcess.Transform);
        howlScript?.Init();
        howl.SetActive(true);
        howl.GetComponent<IPooledObject>()?.OnObjectSpawn();
        return howl;
    }
}
