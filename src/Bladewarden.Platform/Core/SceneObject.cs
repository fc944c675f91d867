using System.Numerics;

namespace Bladewarden.Platform.Core;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a transform relative to its parent
/// and the behaviours attached to it.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Behaviour> _behaviours = [];
    private string _tag = "Untagged";
    private bool _activeSelf = true;

    internal SceneObject(Engine engine, string name, SceneObject? parent)
    {
        Engine = engine;
        Name = name;
        Id = engine.Objects.NextId();
        if (parent is not null)
        {
            SetParentRaw(parent);
        }
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
    }

    public Engine Engine { get; }

    /// <summary>Creation order; the scene's own order for lists of objects.</summary>
    public long Id { get; }

    public string Name { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value)
            {
                return;
            }
            var old = _tag;
            _tag = value;
            if (!IsDestroyed)
            {
                Engine.Tags.Retag(this, old, value);
            }
        }
    }

    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Switched on itself and every parent up to the root.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Survives scene loads (only root objects can).</summary>
    public bool IsPersistent { get; internal set; }

    /// <summary>Build index of the scene the object belongs to; -1 for persistent objects.</summary>
    public int SceneIndex { get; internal set; }

    /// <summary>Scaled time at which a pending destroy falls due, or +inf.</summary>
    internal double DestroyDue { get; set; } = double.PositiveInfinity;

    internal bool AwakePending { get; set; }

    /// <summary>The pool this object is a copy in (a root handed out by a <see cref="SpawnPool"/>), or null.</summary>
    internal TemplatePool? Pool { get; set; }

    /// <summary>A pooled copy's place in the order its pool handed copies out.</summary>
    internal long SpawnedAt { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public SceneObject GetChild(int index) => _children[index];

    internal List<Behaviour> BehaviourList => _behaviours;

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>Direct child with the given name, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>Child by a path of names separated by '/', or null.</summary>
    public SceneObject? FindPath(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.Find(part);
            if (node is null)
            {
                return null;
            }
        }
        return node;
    }

    /// <summary>First descendant (depth first) with the given name, or null.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
            var deeper = child.FindDescendant(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }
        return null;
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }
        return false;
    }

    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }
            return node;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Moves the object under a new parent (or to the root with null). With
    /// <paramref name="keepWorldPose"/> the world pose stays where it is.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }
        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
        }
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        if (Parent is null)
        {
            Engine.Objects.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
        }
        if (parent is null)
        {
            Parent = null;
            Engine.Objects.AddRoot(this);
        }
        else
        {
            SetParentRaw(parent);
        }
        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = worldScale / parentScale;
        }
        MarkWorldDirty();
        RefreshActiveInHierarchy();
    }

    private void SetParentRaw(SceneObject parent)
    {
        Parent = parent;
        parent._children.Add(this);
        SceneIndex = parent.SceneIndex;
    }

    internal void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        Engine.Lifecycle.OnActiveChanged(this, now);
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshActiveInHierarchy();
        }
    }

    internal void DetachFromParentForDestroy()
    {
        if (Parent is null)
        {
            Engine.Objects.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
        }
    }

    /// <summary>Removes the object and its children at the end of this frame.</summary>
    public void Destroy() => Engine.Objects.ScheduleDestroy(this, 0f);

    /// <summary>Removes the object after a number of scaled seconds; the earliest request wins.</summary>
    public void Destroy(float afterSeconds) => Engine.Objects.ScheduleDestroy(this, afterSeconds);

    public override string ToString() => Name;
}
