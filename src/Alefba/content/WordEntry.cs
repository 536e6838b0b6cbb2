/*
 * Carries one XML element's text and its group number, 0 when absent.
 */
using System.Xml.Serialization;

namespace Alefba.Content;

public sealed class WordEntry
{
    [XmlAttribute("group")] public int group;
    [XmlText] public string text = "";
}
