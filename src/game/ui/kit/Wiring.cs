namespace Gridvale.Ui;

/// <summary>Names the kit's parts and hands them to controllers.</summary>
public static class Wiring
{
    public static Node As(this Node node, out Node self) => self = node;

    /// <summary>Hands out the first component of a type in the part. Any label can be had as a LocaliseText.</summary>
    public static Node As<T>(this Node node, out T component)
        where T : Component?
    {
        if (typeof(T) == typeof(LocaliseText))
        {
            node.GetInChildren<SmartText>(includeInactive: true)?.Node.GetOrAdd<LocaliseText>();
        }

        component = node.Subtree(includeInactive: true).SelectMany(part => part.GetAll<Component>()).OfType<T>()
            .FirstOrDefault() ?? throw new InvalidOperationException($"{node.Name} has no {typeof(T).Name}.");
        return node;
    }

    public static Node Named(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node Tagged(this Node node, string tag)
    {
        node.Tag = tag;
        return node;
    }

    /// <summary>Starts it inactive, for the controller to show.</summary>
    public static Node Hidden(this Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Sets up the node's component of a type, adding one if there is none.</summary>
    public static Node With<T>(this Node node, Action<T>? configure = null)
        where T : Component, new()
    {
        if (node.Get<T>() is { } existing)
        {
            configure?.Invoke(existing);
        }
        else
        {
            node.Add(configure);
        }

        return node;
    }

    /// <summary>Makes any part a button, with its touch area, sound and hover, press and disabled looks.</summary>
    public static Node OnClick(this Node node, Action? action)
    {
        var button = node.Get<Button>();
        if (button is null)
        {
            button = node.Operated(new Button());
            button.Feedback += node.Require<ControlLook>().PlaySound;
        }

        button.Clicked += action;
        return node;
    }

    /// <summary>Gives a control another sound than the usual click; null for none.</summary>
    public static Node Sounding(this Node node, SFXAudioKey? sound) =>
        node.With<ControlLook>(look => look.Sound = sound?.ToString());

    /// <summary>Stops the pointer from reaching what lies behind it.</summary>
    public static Node Blocking(this Node node) => node.With<Touchable>();

    internal static T Operated<T>(this Node node, T control)
        where T : Control
    {
        node.Blocking().Add(control);
        control.StateChanged += node.GetOrAdd<ControlLook>().Show;
        return control;
    }
}
