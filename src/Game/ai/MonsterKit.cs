using Emberwake.Engine.Physics;

/// <summary>What every monster kind does the same way: finding the player, standing upright, the knock-back and the hit effect.</summary>
public static class MonsterKit
{
    /// <summary>Seconds the hit effect stays at the point of contact.</summary>
    public const float HitEffectSeconds = 0.7f;

    /// <summary>Strength of a contact's knock-back impulse.</summary>
    public const float KnockBack = 10f;

    /// <summary>
    /// The first tutorial is done. Without a loaded save store (a sandbox or a test that boots no
    /// game manager) the normal run is assumed, so monsters hunt the normal player.
    /// </summary>
    public static bool TutorialDone()
    {
        var save = GameManager.Instance?.saveData;
        return save == null || save.FirstTutorialCompletion;
    }

    public static ResourceManager? Resources => ResourceManager.Instance;

    /// <summary>The monster's own sound source from its children (unless it has one), set to the effects volume.</summary>
    public static Emberwake.Engine.Audio.AudioSource? OwnVoice(GameObject monster, Emberwake.Engine.Audio.AudioSource? current)
    {
        var source = current ?? monster.GetComponentInChildren<Emberwake.Engine.Audio.AudioSource>(true);
        var sfx = AudioManager.Instance?.audioSourceSFX;
        if (source != null && sfx != null) source.Volume = sfx.Volume;
        return source;
    }

    /// <summary>Loops the monster's idle voice on its own source unless something already sounds there.</summary>
    public static void Idle(Emberwake.Engine.Audio.AudioSource? source, Emberwake.Engine.Audio.AudioClip? clip)
    {
        if (source == null || source.IsPlaying || !source.IsActiveAndEnabled) return;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }

    /// <summary>An attack voice over the idle one; the music ducks under it as under every sting.</summary>
    public static void Cry(Emberwake.Engine.Audio.AudioSource? source, Emberwake.Engine.Audio.AudioClip? clip)
    {
        if (source == null || clip == null || !source.IsActiveAndEnabled) return;
        source.PlayOneShot(clip);
        AudioManager.Instance?.DuckMusic(clip.Length);
    }

    /// <summary>The normal player when it is in the scene and active.</summary>
    public static GameObject? Player()
    {
        var player = Resources?.player;
        return player != null && !player.IsDestroyed && player.ActiveInHierarchy ? player : null;
    }

    public static bool PlayerHiding() => Resources?.playerMove is { isHiding: true };

    /// <summary>
    /// The player lies fallen (life 0, the revive offer or the result on screen). A fallen body in
    /// a monster's sight does not draw it back: the monster would otherwise turn to attack and
    /// give up again on every frame.
    /// </summary>
    public static bool PlayerFallen() => Resources?.playerLife is { curLife: <= 0f };

    public static bool TorchLit() => Resources?.playerTorch is { isOn: true };

    public static bool PlayerExposed() => Resources?.playerMove is { isExposed: true };

    public static bool PlayerAlive() => Resources?.playerLife is { curLife: > 0f };

    /// <summary>The player's life is exactly 0 (a player without a life component is neither alive nor dead).</summary>
    public static bool PlayerDead() => Resources?.playerLife is { curLife: 0f };

    /// <summary>The offset to <paramref name="point"/> projected on <paramref name="self"/>'s forward axis.</summary>
    public static float Ahead(Transform self, Vector3 point) => Vector3.Dot(point - self.Position, self.Forward);

    /// <summary>Rotation x or z not 0 becomes (0, y, 0).</summary>
    public static void Upright(Transform self)
    {
        var e = self.EulerAngles;
        if (e.X != 0f || e.Z != 0f) self.EulerAngles = new Vector3(0f, e.Y, 0f);
    }

    /// <summary>Freezes every rotation, stands upright, then keeps only x and z frozen.</summary>
    public static void Settle(Rigidbody? rb, Transform self)
    {
        LockRotation(rb, RigidbodyConstraints.FreezeRotation);
        self.EulerAngles = new Vector3(0f, self.EulerAngles.Y, 0f);
        LockRotation(rb, RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ);
    }

    /// <summary>An impulse backwards on the monster's own body, then <see cref="Settle"/>.</summary>
    public static void KnockBackSelf(Rigidbody? rb, Transform self)
    {
        if (rb != null)
        {
            LockRotation(rb, RigidbodyConstraints.FreezeRotation);
            rb.AddForce(-self.Forward * KnockBack, ForceMode.Impulse);
        }
        Settle(rb, self);
    }

    // Contacts change only the rotation locks: the rig's height lock keeps a bumped monster on the ground.
    private static void LockRotation(Rigidbody? rb, RigidbodyConstraints rotation)
    {
        if (rb != null) rb.Constraints = (rb.Constraints & RigidbodyConstraints.FreezePosition) | rotation;
    }

    /// <summary>The hit effect at the contact point and the damage to the player the contact reached.</summary>
    public static void HitPlayer(Collision collision, float damage)
    {
        ParticleManager.Instance?.InstantiateVfx("Hit_player", collision.Point, HitEffectSeconds);
        collision.GameObject.GetComponent<PlayerLife>()?.Damage(damage, Enums.VIGNETTE_DIRECTION.MELEE);
        PullOutOfHiding();
    }

    /// <summary>A monster's body met the player: the player is out of its bush, hurt or not.</summary>
    public static void PullOutOfHiding()
    {
        var move = Resources?.playerMove;
        if (move != null) move.isHiding = false;
    }

    /// <summary>Every patrolling monster in the scene loses the player and patrols again (the revive's fresh start).</summary>
    public static void EveryoneForgetsThePlayer(World world)
    {
        var monsters = new List<MonsterAI>();
        world.FindAll(monsters);
        foreach (var monster in monsters)
            if (monster.initialized) monster.ForgetPlayer();
    }

    /// <summary>Turns about the vertical axis only to face <paramref name="point"/>.</summary>
    public static void FaceFlat(Transform self, Vector3 point)
    {
        var flat = new Vector3(point.X, self.Position.Y, point.Z);
        if (Vector3.DistanceSquared(flat, self.Position) > 1e-8f) self.LookAt(flat);
    }
}
