/*
 * Tracks the character shapes inside its hitbox, making the sprite see-through on each entry and
 * restoring opaque white when the last one leaves.
 */
namespace Brindlemoor;

/// <summary>Makes a sprite see-through while a character stands behind it.</summary>
public class Fadable : Component
{
    public SpriteRenderer SpriteRenderer = null!;

    /// <summary>The alpha while faded.</summary>
    public float Transparnecy = 0.3f;

    private readonly List<HitShape> charactersInBounds = [];

    protected override void OnCreate()
    {
        var area = Require<Hitbox>();
        area.Entered += OnEntered;
        area.Exited += OnExited;
    }

    private void OnEntered(HitShape other)
    {
        if (other.Owner.Layer == Layers.Character)
        {
            charactersInBounds.Add(other);
            SpriteRenderer.Tint = Color.White.WithAlpha(Transparnecy);
        }
    }

    private void OnExited(HitShape other)
    {
        // Remove is false for shapes that were not listed, so other layers change nothing; with
        // two characters inside, the first to leave keeps the fade.
        if (charactersInBounds.Remove(other) && charactersInBounds.Count == 0)
        {
            SpriteRenderer.Tint = Color.White;
        }
    }
}
