/// <summary>What a sound is for in the mix; each role has its own loudness (<see cref="SoundMix"/>).</summary>
public enum MixRole
{
    /// <summary>Buttons and menu feedback.</summary>
    Ui,
    /// <summary>The player's own footfalls.</summary>
    Footsteps,
    /// <summary>The player's body under strain: heartbeat and breathing.</summary>
    Body,
    /// <summary>Fire, shrines and the gate answering the player.</summary>
    Event,
    /// <summary>The forest's calls, heard from around the player.</summary>
    Ambience,
    /// <summary>A monster's voice while it patrols or waits.</summary>
    MonsterIdle,
    /// <summary>Attacks, screeches and the fear stings: the sounds that must cut through.</summary>
    Sting,
    /// <summary>The menu theme and the bed under play.</summary>
    Music,
}
