namespace Cantoria.Engine;

public partial class SceneObject
{
    public IReadOnlyList<Component> Components => components;

    /// <summary>On an active object the component is created and enabled at once.</summary>
    public void Add(Component component)
    {
        component.AttachTo(this);
        components.Add(component);
        component.CreateOnce();
        component.FollowOwner();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Add(component);
        return component;
    }

    /// <summary>The object itself if it is a <typeparamref name="T"/>, else its first component that is.</summary>
    public T? GetComponent<T>() where T : class
    {
        if (this is T self)
            return self;
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class => GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Descendants(includeInactive).Select(found => found.GetComponent<T>()).FirstOrDefault(match => match is not null);

    /// <summary>The widgets and components of a type, in this object and below it.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Descendants(includeInactive).SelectMany(found => found.components.Prepend<object>(found).OfType<T>());

    internal void Forget(Component component) => components.Remove(component);
}
