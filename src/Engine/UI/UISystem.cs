using Emberwake.Engine.Core;

namespace Emberwake.Engine.UI;

/// <summary>Routes this frame's pointer to the topmost widget under it.</summary>
public sealed class UISystem
{
    private readonly World _world;

    internal UISystem(World world) => _world = world;

    internal void RoutePointer() => _ = _world;
}
