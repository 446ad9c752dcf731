using System;
using Emberwake.Engine.Audio;

namespace Emberwake.Content.Audio;

/// <summary>One clip of the game: how it is made, its role in the mix and whether it is made to loop.</summary>
public readonly record struct ClipRecipe(Func<RawClip> Make, MixRole Role, bool Loop = false)
{
    public AudioClip Build() => Mastering.Master(Make(), Role, Loop);
}
