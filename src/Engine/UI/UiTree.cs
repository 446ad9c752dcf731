using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.UI;

/// <summary>
/// Every visible widget of every active canvas, laid out for one screen size, in drawing order:
/// canvases by sort order, then depth first with a parent before its children and the first
/// child beneath the last. Hit testing walks it backwards. Rebuilding reuses the node array.
/// </summary>
public sealed class UiTree
{
    private UiNode[] _nodes = new UiNode[64];
    private readonly List<Canvas> _sorted = new();

    public int Count { get; private set; }

    public ref readonly UiNode this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _nodes[index];
        }
    }

    public Vector2 ScreenSize { get; private set; }

    /// <summary>The topmost node under <paramref name="p"/> that catches the pointer, or -1.</summary>
    public int HitTest(Vector2 p)
    {
        for (int i = Count - 1; i >= 0; i--)
            if (_nodes[i].Hits(p)) return i;
        return -1;
    }

    /// <summary>The node of <paramref name="go"/>, or -1 when it is not laid out this frame.</summary>
    public int IndexOf(GameObject go)
    {
        for (int i = 0; i < Count; i++)
            if (_nodes[i].Object == go) return i;
        return -1;
    }

    /// <summary>Whether node <paramref name="index"/> is <paramref name="ancestor"/> or lies under it.</summary>
    public bool IsUnder(int index, int ancestor)
    {
        for (int i = index; i >= 0; i = _nodes[i].Parent)
            if (i == ancestor) return true;
        return false;
    }

    internal void Build(IReadOnlyList<Canvas> canvases, Vector2 screen)
    {
        Count = 0;
        ScreenSize = screen;
        _sorted.Clear();
        for (int i = 0; i < canvases.Count; i++) InsertSorted(canvases[i]);
        var full = new Rect(0f, 0f, screen.X, screen.Y);
        foreach (var canvas in _sorted)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var state = new Inherited(canvas, canvas.ScaleFor(screen), -1, full, false, 1f, true, true);
            Visit(canvas.GameObject, full, in state);
        }
    }

    // Stable insertion by sort order, so equal orders keep the order the canvases came alive in.
    private void InsertSorted(Canvas canvas)
    {
        int at = _sorted.Count;
        while (at > 0 && _sorted[at - 1].SortOrder > canvas.SortOrder) at--;
        _sorted.Insert(at, canvas);
    }

    private readonly record struct Inherited(Canvas Canvas, float Scale, int Parent, Rect Clip, bool Clipped, float Alpha, bool Interactable, bool Blocks);

    private void Visit(GameObject go, Rect rect, in Inherited above)
    {
        float alpha = above.Alpha;
        bool interactable = above.Interactable, blocks = above.Blocks;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }

        int index = Count;
        Add(new UiNode(go, above.Canvas, above.Parent, rect, above.Clip, above.Clipped, above.Scale, alpha, interactable, blocks, CatchesPointer(go)));

        var clip = above.Clip;
        bool clipped = above.Clipped;
        var placement = go.GetComponent<IChildPlacement>();
        if (go.GetComponent<ScrollView>() is { IsActiveAndEnabled: true })
        {
            clip = clipped ? clip.Intersect(rect) : rect;
            clipped = true;
        }
        var below = new Inherited(above.Canvas, above.Scale, index, clip, clipped, alpha, interactable, blocks);

        float cursor = 0f;
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            // A canvas inside another is laid out and drawn on its own, in its sort order.
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() != null) continue;
            var rt = child.GetComponent<RectTransform>();
            Rect childRect = rect;
            if (rt != null && (placement == null || !placement.TryPlace(rt, rect, above.Scale, ref cursor, out childRect)))
                childRect = rt.Layout(rect, above.Scale);
            Visit(child, childRect, in below);
        }
    }

    private static bool CatchesPointer(GameObject go)
    {
        for (int i = 0; i < go.ComponentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (!c.IsActiveAndEnabled) continue;
            if (c is IPointerHandler || c is Graphic { RaycastTarget: true }) return true;
        }
        return false;
    }

    private void Add(in UiNode node)
    {
        if (Count == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
        _nodes[Count++] = node;
    }
}
