namespace Emberwake.Engine.Physics;

/// <summary>Where a cast puts what it meets; <see cref="Limit"/> is how far a hit may still be to matter.</summary>
internal interface IHitSink
{
    float Limit { get; }
    void Add(in RaycastHit hit);
}

/// <summary>Keeps the nearest hit only; every hit shortens the cast. Of equally near hits the collider that joined first wins, whatever order the grid lists them in.</summary>
internal struct NearestHit : IHitSink
{
    public RaycastHit Hit;
    public bool Found;

    public NearestHit(float maxDistance)
    {
        Hit = default;
        Found = false;
        Limit = maxDistance;
    }

    public float Limit { get; private set; }

    public void Add(in RaycastHit hit)
    {
        if (Found && !HitOrder.Before(hit, Hit)) return;
        Hit = hit;
        Found = true;
        Limit = hit.Distance;
    }
}

/// <summary>Keeps every hit in the caller's buffer; when it is full, a nearer hit replaces the farthest.</summary>
internal struct HitList : IHitSink
{
    private readonly RaycastHit[] _buffer;

    public HitList(RaycastHit[] buffer, float maxDistance)
    {
        _buffer = buffer;
        Count = 0;
        Limit = maxDistance;
    }

    public int Count;

    public float Limit { get; }

    public void Add(in RaycastHit hit)
    {
        if (Count < _buffer.Length)
        {
            _buffer[Count++] = hit;
            return;
        }
        int farthest = -1;
        float far = hit.Distance;
        for (int i = 0; i < Count; i++)
            if (_buffer[i].Distance > far) { far = _buffer[i].Distance; farthest = i; }
        if (farthest >= 0) _buffer[farthest] = hit;
    }

    /// <summary>Orders the hits nearest first, ties by joining order (insertion sort: PERF, the lists are short and this allocates nothing).</summary>
    public readonly void Sort()
    {
        for (int i = 1; i < Count; i++)
        {
            var h = _buffer[i];
            int j = i - 1;
            while (j >= 0 && HitOrder.Before(h, _buffer[j]))
            {
                _buffer[j + 1] = _buffer[j];
                j--;
            }
            _buffer[j + 1] = h;
        }
    }
}
