using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>One accessory. Its id is unique over all categories; 0 stands for no item.</summary>
public sealed class DressingItemTO
{
    [XmlAttribute("id")] public int id;
    /// <summary>0-based index of the level that makes the item available; 0 or less: from the start.</summary>
    [XmlAttribute("openInLevel")] public int openInLevel;
    /// <summary>A name for people reading the file.</summary>
    [XmlAttribute("name")] public string? name;
    /// <summary>Resource path of the accessory's picture.</summary>
    [XmlAttribute("picture")] public string? Picture;
}
