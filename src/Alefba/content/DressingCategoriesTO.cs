using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>One accessory category; its id is the monster's accessory slot (1 to 4).</summary>
public sealed class DressingCategoriesTO
{
    [XmlAttribute("id")] public int id;
    /// <summary>Drawing depth of the category's layer on the monster.</summary>
    [XmlAttribute("zOrder")] public int zOrder;
    /// <summary>A name for people reading the file; the game does not show it.</summary>
    [XmlAttribute("name")] public string? name;
    [XmlArray("items"), XmlArrayItem("item")] public List<DressingItemTO> items = new();
}
