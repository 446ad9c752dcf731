/// <summary>A flammable-object variant that only catches fire when it is marked flammable.</summary>
public sealed class ObjectData : LightedObject
{
    public bool isFlammable;

    public override void BurnObject()
    {
        if (isFlammable) base.BurnObject();
    }
}
