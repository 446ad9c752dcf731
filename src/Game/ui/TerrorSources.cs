/// <summary>
/// Who says danger is near: every monster's terror sphere and every terror area reports for
/// itself, and the terror overlay is on while any of them does. One source going quiet never
/// switches off what another still reports, and the sting sounds once, when danger begins.
/// </summary>
public sealed class TerrorSources
{
    // Few sources are near at once; a list keeps the per-sweep reports free of allocation.
    private readonly List<object> _near = new();

    public bool Any => _near.Count > 0;

    /// <summary>Records what <paramref name="source"/> reports; true when this report begins the danger.</summary>
    public bool Report(object source, bool near)
    {
        int at = _near.IndexOf(source);
        if (!near)
        {
            if (at >= 0) _near.RemoveAt(at);
            return false;
        }
        if (at >= 0) return false;
        _near.Add(source);
        return _near.Count == 1;
    }

    /// <summary>Forgets every source: the stage they belonged to is over.</summary>
    public void Clear() => _near.Clear();
}
