/*
 * Extension methods accept a null receiver, so callers can use optional widgets without checking
 * them first. Show and Hide go through SetVisible, and the input pair through SetInputEnabled,
 * where the null test is made. The component overloads act on the component's node, so whatever
 * else sits on that node is switched with it.
 */
namespace Gridvale.Ui;

/// <summary>Shortcuts that skip a widget which is absent or destroyed.</summary>
public static class UIExtensions
{
    public static void Show(this Node? node) => node.SetVisible(true);

    public static void Show(this Component? component) => component.SetVisible(true);

    public static void Hide(this Node? node) => node.SetVisible(false);

    public static void Hide(this Component? component) => component.SetVisible(false);

    public static void SetVisible(this Node? node, bool visible) => node?.SetActive(visible);

    public static void SetVisible(this Component? component, bool visible) => component?.Node.SetActive(visible);

    /// <summary>
    /// Flips the node's own ActiveSelf, so two calls bring it back to where it was.
    /// </summary>
    public static void ToggleVisible(this Node? node) => node?.SetActive(!node.ActiveSelf);

    public static void ToggleVisible(this Component? component) => component?.Node.ToggleVisible();

    public static void DisableInput(this Button? button) => button.SetInputEnabled(false);

    public static void EnableInput(this Button? button) => button.SetInputEnabled(true);

    public static void SetInputEnabled(this Button? button, bool enable) => button?.Interactable = enable;

    /// <summary>
    /// Null reaches a SmartText as it is, whereas the Label, TextField and LocaliseText setters
    /// below turn it into an empty string.
    /// </summary>
    public static void SetText(this SmartText? label, string? value) => label?.Text = value;

    public static void SetText(this Label? label, string? value) => label?.Text = value ?? "";

    public static void SetText(this TextField? input, string? value) => input?.Text = value ?? "";

    public static void SetKey(this LocaliseText? label, string? value) => label?.Key = value ?? "";

    public static void SetColor(this Graphic? graphic, Colour colour) => graphic?.Colour = colour;

    public static void SetSprite(this Image? image, Sprite? newSprite) => image?.OverrideSprite = newSprite;
}
