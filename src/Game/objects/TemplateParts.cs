/// <summary>
/// Reports a part that an object's template should have carried. The object goes on without it,
/// so a faulty template costs one warning and never a stuck stage.
/// </summary>
internal static class TemplateParts
{
    public static void Require(Component owner, object? part, string partName)
    {
        if (part != null) return;
        owner.World.Log.Warning("[Vix >> TEMPLATE >> WARNING]: " + TemplateName(owner) + " has no " + partName + "; it plays on without it");
    }

    // The nearest template instance up the tree names the faulty template.
    private static string TemplateName(Component owner)
    {
        for (var t = owner.Transform; t != null; t = t.Parent)
            if (t.GameObject.SourceTemplate != null) return t.GameObject.SourceTemplate.Name;
        return owner.GameObject.Name;
    }
}
