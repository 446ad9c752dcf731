using System;
using Emberwake.Engine.Core;

namespace Emberwake.Bench.Drawing;

/// <summary>One way of drawing a world's 3D view, with the counts of its last frame.</summary>
internal interface ISceneDrawing : IDisposable
{
    int DrawCalls { get; }
    int Triangles { get; }

    void DrawFrame(World world, int width, int height);
}
