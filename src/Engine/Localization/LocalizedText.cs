namespace Vyr.Engine;

/// <summary>A text that follows the current language. Content writes it as its term.</summary>
public readonly record struct LocalizedText(string? Term) : IReadable<LocalizedText>
{
    public bool IsEmpty => string.IsNullOrEmpty(Term);

    public static LocalizedText Read(ContentNode node, ContentReader reader) => new(node.IsNull ? null : node.Text);

    public string Format(params ReadOnlySpan<object?> args) => Localization.Format(Term, args);

    public override string ToString() => Localization.Get(Term);
}
