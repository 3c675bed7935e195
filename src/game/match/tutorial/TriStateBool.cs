namespace Gridvale.Match;

/// <summary>What a tutorial step does to a switch of the match.</summary>
public enum TriStateBool
{
    NoEffect,
    ForceOn,
    ForceOff,
    Reset,
}
