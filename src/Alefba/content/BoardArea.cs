using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>A rectangle of the board by its centre and size, in board units.</summary>
public sealed class BoardArea
{
    [XmlAttribute("x")] public float x;
    [XmlAttribute("y")] public float y;
    [XmlAttribute("width")] public float Width;
    [XmlAttribute("height")] public float Height;
}
