namespace Emberwake.Engine.Resources;

/// <summary>A text file loaded by resource path (dialogues, tables, messages).</summary>
public sealed class TextResource
{
    public TextResource(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }
    public string Text { get; }
}
