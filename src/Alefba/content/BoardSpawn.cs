using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>One spawn location of the board.</summary>
public sealed class BoardSpawn
{
    [XmlAttribute("id")] public int id;
    [XmlAttribute("x")] public float x;
    [XmlAttribute("y")] public float y;
}
