/*
 * Reports a content problem, and HasLocation tells whether the message already starts with its
 * file and line.
 */
namespace Vyr.Engine;

/// <summary>A fault in a content file.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string problem)
        : base(problem)
    {
    }

    public ContentException(string file, int line, string problem)
        : base($"{file}:{line}: {problem}") => HasLocation = true;

    public bool HasLocation { get; }
}
