/*
 * Turns a mood direction into an arrow and a looping bounce, acting only when the direction
 * differs from the last one. Callers may therefore pass the same value on every frame without
 * restarting the animation.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The arrow that bounces up beside a rising mood and down beside a falling one.</summary>
public class DirectionPip : Component, IDataUI<MoodDirection>
{
    public Picture DirectionImage = null!;
    public Sprite UpIcon = null!;
    public Sprite DownIcon = null!;
    public FeedbackPlayer BounceUpFeedback = null!;
    public bool BounceEnabled = true;

    private MoodDirection _lastDirection;

    public Sprite? GetDirectionSprite(MoodDirection direction) => direction switch
    {
        MoodDirection.Up => UpIcon,
        MoodDirection.Down => DownIcon,
        _ => null,
    };

    public void UpdateData(MoodDirection data)
    {
        if (data == _lastDirection)
        {
            return;
        }
        _lastDirection = data;
        DirectionImage.SetOrDisable(GetDirectionSprite(data));
        BounceUpFeedback.Initialize();
        if (data != MoodDirection.None && BounceEnabled && BounceUpFeedback.Position is { } bounce)
        {
            // Abs drops the sign left by the previous direction: (0, -8) becomes (0, 8) for Up,
            // and (0, -8) again for Down.
            bounce.By = Vector2.Abs(bounce.By) * (data == MoodDirection.Up ? 1 : -1);
            bounce.Loop = true;
            BounceUpFeedback.Play();
        }
    }

    protected override void OnEnable() => DirectionImage.Enabled = _lastDirection != MoodDirection.None;

    /// <summary>
    /// Forgetting the direction makes the next Up or Down count as a change, which starts the
    /// bounce again.
    /// </summary>
    protected override void OnDisable() => _lastDirection = MoodDirection.None;
}
