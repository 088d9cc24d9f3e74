namespace Brindlemoor;

/// <summary>Lets a world file make instances of its template.</summary>
public sealed class SaveTemplateTag : Component
{
    /// <summary>A marker or an <see cref="ISave"/> component says as much as the tag.</summary>
    public static bool Admits(Template template) =>
        template.Get<SaveTemplateTag>() is not null
        || template.Get<AutoSave>() is not null
        || template.Get<ISave>() is not null;
}
