/// <summary>Told each time a pool spawns the object it is on.</summary>
public interface IPooledObject
{
    void OnObjectSpawn();
}
