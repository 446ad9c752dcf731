using System;
using System.Collections.Generic;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Resources;

/// <summary>
/// One build of a template, a part per <see cref="Step"/>. The tree stays detached throughout (no
/// hooks run), so a half-built tree is never seen by the scene; once done it is the same tree a
/// one-go build gives.
/// </summary>
public sealed class TemplateBuild
{
    private readonly Template _template;
    private readonly IEnumerator<GameObject> _parts;

    internal TemplateBuild(Template template, IEnumerator<GameObject> parts)
    {
        _template = template;
        _parts = parts;
    }

    /// <summary>The tree built so far; null before the first part.</summary>
    public GameObject? Root { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Parts built so far.</summary>
    public int Parts { get; private set; }

    /// <summary>Builds the next part; true once the tree is finished (the step that finds no part left does no building).</summary>
    public bool Step()
    {
        if (IsDone) return true;
        if (_parts.MoveNext())
        {
            var root = _parts.Current ?? throw new InvalidOperationException($"Template '{_template.Name}' yielded no root.");
            if (Root != null && root != Root) throw new InvalidOperationException($"Template '{_template.Name}' changed its root while building.");
            Root = root;
            Parts++;
            return false;
        }
        _parts.Dispose();
        IsDone = true;
        if (Root == null) throw new InvalidOperationException($"Template '{_template.Name}' built nothing.");
        _template.Claim(Root);
        return true;
    }
}
