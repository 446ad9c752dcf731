/// <summary>A stage trap that the stage switches on and off.</summary>
public interface ITraps
{
    void EnableTraps();
    void DisableTraps();
    void FireOil();
}
