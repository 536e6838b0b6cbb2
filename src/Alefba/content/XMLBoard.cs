using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>
/// The board's spawn locations, in board canvas units from the canvas centre (x to the right,
/// y up). Level files name these ids in their stone and segment spawn lists.
/// </summary>
[XmlRoot("XMLBoard")]
public sealed class XMLBoard
{
    public const string Path = "Gameplay/board";

    [XmlAttribute("width")] public int Width;
    [XmlAttribute("height")] public int Height;
    [XmlArray("spawns"), XmlArrayItem("spawn")] public List<BoardSpawn> Spawns = new();
    /// <summary>Where the monster stands; stones keep out of it.</summary>
    [XmlElement("monster")] public BoardArea? monster;

    public static XMLBoard Parse(string text) => SafeXml.Parse<XMLBoard>(text);

}
