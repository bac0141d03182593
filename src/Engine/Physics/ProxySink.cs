using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Roadworthy.Engine;

/// <summary>Collects what a tree query finds into a reused list; a struct, so the query does not box it.</summary>
internal readonly struct ProxySink(List<IDynamicTreeProxy> into) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => into.Add(item);
}
