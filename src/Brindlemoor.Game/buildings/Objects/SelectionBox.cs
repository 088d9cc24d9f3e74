namespace Steadfold;

/// <summary>A rectangle in space: a corner and the two edges that leave it.</summary>
public readonly record struct SelectionBox(Vector3 Origin, Vector3 Front, Vector3 Side)
{
    public bool Contains(Vector3 point)
    {
        var fromNear = point - Origin;
        var fromFar = fromNear - Front - Side;
        return fromNear.Length() <= (Front + Side).Length()
            && Vector3.Dot(Front, fromNear) >= 0 && Vector3.Dot(Side, fromNear) >= 0
            && Vector3.Dot(Front, fromFar) <= 0 && Vector3.Dot(Side, fromFar) <= 0;
    }
}
