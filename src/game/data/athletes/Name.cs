/*
 * Joins the parts of a name, adding a space and the suffix only when there is one.
 */
namespace Gridvale.Data;

/// <summary>An athlete's name.</summary>
public readonly record struct Name(string FirstName, string LastName, string Suffix = "")
{
    public string FullName => $"{FirstName} {LastNameAndSuffix}";

    public string FirstNameAndSuffix => WithSuffix(FirstName);

    public string LastNameAndSuffix => WithSuffix(LastName);

    /// <summary>
    /// Null counts as no suffix too, as in default(Name).
    /// </summary>
    private string WithSuffix(string name) => string.IsNullOrEmpty(Suffix) ? name : $"{name} {Suffix}";
}
