using System.Xml;
using System.Xml.Linq;

namespace Brindlemoor.Engine.Elements;

/// <summary>An ".xml" file of the content: a tree of elements, parsed once and cloned at will.</summary>
[AssetFile(".xml")]
public sealed class Markup : Asset
{
    private MarkupNode? _root;

    private MarkupNode Root => _root ??= Read(File.ReadAllText(SourceFile), SourceFile);

    public static Markup Parse(string source, string file = "markup") => new() { _root = Read(source, file) };

    /// <summary>Appends the tree to an element, which also takes the attributes of the outer "Markup" tag.</summary>
    public void CloneInto(Element host) => Root.ApplyTo(host);

    /// <summary>Throws a <see cref="ContentException"/> for the first fault in the file.</summary>
    public void Check() => _ = Root;

    private static MarkupNode Read(string source, string file)
    {
        try
        {
            var root = XElement.Parse(source, LoadOptions.SetLineInfo);
            return root.Name == nameof(Markup)
                ? new MarkupNode(root, file, typeof(Element))
                : throw SourceFaults.At(file, ((IXmlLineInfo)root).LineNumber, "the outer tag must be 'Markup'");
        }
        catch (XmlException fault)
        {
            throw SourceFaults.At(file, fault.LineNumber, fault.Message);
        }
    }
}
