using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Hosting;

/// <summary>Native work the host does once per frame after the world has stepped (sound output, rumble).</summary>
public interface IHostService : System.IDisposable
{
    void AfterFrame(World world);
}
