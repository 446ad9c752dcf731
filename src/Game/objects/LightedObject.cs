/// <summary>
/// A flammable object such as a goblet: set alight by the player's torch (its bar filled), it burns
/// for <see cref="burnTime"/> s, luring monsters to its fire, then smokes for
/// <see cref="afterburnTime"/> s before it can be lit again.
/// </summary>
public class LightedObject : Component, IPooledObject
{
    public GameObject? fire;
    public GameObject? smoke;
    public bool isBurning;
    public float burningTime = 1f;
    public float burnTime = 1f;
    public float afterburnTime = 3f;

    protected override void OnStart()
    {
        TemplateParts.Require(this, fire, "fire");
        TemplateParts.Require(this, smoke, "smoke");
    }

    public virtual void BurnObject()
    {
        VixLog.D("asd");
        isBurning = true;
        fire?.SetActive(true);
        Invoke(nameof(AfterBurn), burnTime);
    }

    public void AfterBurn()
    {
        fire?.SetActive(false);
        smoke?.SetActive(true);
        Invoke(nameof(ResetCondition), afterburnTime);
    }

    public void ResetCondition()
    {
        isBurning = false;
        smoke?.SetActive(false);
    }

    /// <summary>Taken from the pool: put out at once, so it can be lit again.</summary>
    public void OnObjectSpawn()
    {
        CancelInvoke();
        isBurning = false;
        fire?.SetActive(false);
        smoke?.SetActive(false);
    }
}
