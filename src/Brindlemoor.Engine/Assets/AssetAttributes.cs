namespace Brindlemoor.Engine;

/// <summary>Makes every content file with an extension an asset of this class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetFileAttribute(string extension) : Attribute
{
    public string Extension => extension;
}

/// <summary>Lets content set a member that is not public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
