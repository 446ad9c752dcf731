using System;

namespace Emberwake.Engine.Prefs;

/// <summary>
/// A stretch of sets written to disk as one durable write when it is disposed, rather than one
/// write per set (a first start stores a hundred defaults). Batches nest: the outermost one writes.
/// A struct, so that taking one allocates nothing.
/// </summary>
public readonly struct PreferenceBatch : IDisposable
{
    private readonly FilePreferenceStore? _store;

    internal PreferenceBatch(FilePreferenceStore store) => _store = store;

    public void Dispose() => _store?.EndBatch();
}
