using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Hosting;

/// <summary>Something the host draws on top of the 3D view each frame (the UI canvas, the ad overlay).</summary>
public interface IOverlayPainter : System.IDisposable
{
    /// <summary>Drawing order: lower first.</summary>
    int Order { get; }

    void Draw(World world, int screenWidth, int screenHeight);
}
