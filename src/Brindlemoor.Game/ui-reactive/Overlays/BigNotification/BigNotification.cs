/*
 * Shows one message as text pieces mixed with icons and times its look through style classes. The
 * owner adds the element, fills it with UpdateData and then calls Play, which schedules its steps
 * and returns at once. The element doesn't remove itself: the callback given to Play has to see to
 * that.
 */
using System.Text.RegularExpressions;
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>What a <see cref="BigNotification"/> says.</summary>
public readonly record struct BigNotificationData(string Text);

/// <summary>A short text with icons that fades in over the game and drifts away.</summary>
public sealed class BigNotification : ViewBase<BigNotificationData>
{
    private const float FadeInMs = 250;
    private const float HoldMs = 1750;
    private const float ExitMs = 1000;
    /// <summary>
    /// 250 + 1750 + 1000 gives 3000 ms; the exit class goes on at 2000.
    /// </summary>
    private const float LifetimeMs = FadeInMs + HoldMs + ExitMs;

    private static readonly Regex OtherTag = new("<[^>]+>", RegexOptions.Compiled);

    private readonly Element? _content;

    public BigNotification()
    {
        AddClass("big-notification");
        Pickable = false;
        this.CloneMarkup("Overlays/BigNotification/BigNotification");
        _content = Find("content");
    }

    public override void UpdateData(BigNotificationData data)
    {
        if (_content is not null)
        {
            SpriteTags.Fill(_content, data.Text, WithoutTags, "big-notification__text", "big-notification__icon");
        }
    }

    public void Play(Action onFinished)
    {
        // Waits a tick so that the element first exists without the class, which gives the fade a
        // state to start from.
        NextTick(() => AddClass("big-notification--visible"));
        After(FadeInMs + HoldMs, () => AddClass("big-notification--exit"));
        After(LifetimeMs, onFinished);
    }

    /// <summary>
    /// Drops leftover tags and outer blanks: "&lt;b&gt;Hi&lt;/b&gt; " gives one piece, "Hi", while
    /// "&lt;b&gt; &lt;/b&gt;" gives none.
    /// </summary>
    private static string[] WithoutTags(string text) =>
        OtherTag.Replace(text, "").Trim() is { Length: > 0 } piece ? [piece] : [];
}
