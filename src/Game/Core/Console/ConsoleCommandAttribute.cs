namespace Vyr.Quillo;

/// <summary>Makes a public static method a console command. It may take the arguments, and may return a text.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ConsoleCommandAttribute(string name = "", string? docs = null) : System.Attribute
{
    /// <summary>Empty for the method's own name.</summary>
    public readonly string commandName = name;

    public readonly string? docstring = docs;
}
