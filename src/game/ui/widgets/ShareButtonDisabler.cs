namespace Gridvale.Ui;

/// <summary>Marks a share button to hide where sharing is impossible; the desktop can share, so it stays.</summary>
public sealed class ShareButtonDisabler : Component;
