namespace Gromkin.UI;

/// <summary>What a <see cref="TextButton"/> says and does.</summary>
public readonly record struct TextButtonData(string? Text, Action? OnClick, bool Enabled)
{
    public static TextButtonData Of(string? text, Action? onClick) => new(text, onClick, true);
}

/// <summary>A button with a caption.</summary>
public sealed class TextButton : BaseButton<TextButtonData>
{
    protected override string TreeResourcePath => "Components/TextButton/TextButton";

    public override void UpdateData(TextButtonData data)
    {
        Button?.Text = data.Text;
        Button?.Enabled = data.Enabled;
        Button?.SetClick(data.OnClick);
    }
}
