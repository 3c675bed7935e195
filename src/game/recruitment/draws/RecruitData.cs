namespace Gridvale.Recruitment;

/// <summary>One drawn or awarded card on its way to the reveal.</summary>
public abstract record RecruitData;
