/// <summary>Holds every switched material of its renderer at its end colour.</summary>
public sealed class ChangeMaterialsColor_Instant : MaterialColorChanger
{
    protected override void OnUpdate()
    {
        for (int n = 0; n < MaterialColors.Slots; n++)
            if (Changes(n)) Paint(n, EndOf(n));
    }
}
