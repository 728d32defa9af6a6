namespace Splashdown.Desktop.Cli;

/// <summary>
/// One flag of the command line. <see cref="Apply"/> stores the value and returns null, or returns
/// what is wrong with the value (the parser adds the flag's name).
/// </summary>
internal sealed record FlagDefinition(string Name, string? ValueName, FlagScope Scope, string Help, Func<ParseState, string, string?> Apply)
{
    public bool TakesValue => ValueName != null;
}
