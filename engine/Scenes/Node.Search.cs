namespace Tillhaven.Engine;

// Finding components and nodes. Searches go depth first, in sibling order, and begin with the node itself.
// "Inactive" means switched off below this node, so they answer the same before and after it enters a scene.
public sealed partial class Node
{
    /// <summary>The first component of this node that is a <typeparamref name="T"/>, if any.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, for a component that must be there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in _children)
        {
            if ((includeInactive || child._isActiveSelf) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="GetAllInChildren{T}"/>, adding to the caller's list.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child._isActiveSelf)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>The first node of this name at any depth, active or not, if any.</summary>
    public Node? Find(string name)
    {
        if (Name == name)
            return this;

        foreach (var child in _children)
        {
            if (child.Find(name) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>As <see cref="Find"/>, for a node that must be there.</summary>
    public Node Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"There is no \"{name}\" under \"{this}\".");
}
