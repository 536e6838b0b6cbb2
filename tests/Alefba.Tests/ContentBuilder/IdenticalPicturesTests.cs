/*
 * Checks that pictures with equal bytes are paired as (duplicate, path that keeps the file).
 */
using Alefba.ContentBuilder.Art;

namespace Alefba.Tests.ContentBuilder;

public class IdenticalPicturesTests
{
    [Fact]
    public void The_first_path_in_order_keeps_the_file_and_the_others_name_it()
    {
        byte[] a = [1, 2, 3], b = [1, 2, 4];
        var groups = IdenticalPictures.Group([
            ("Sprites/Feedback/v02_mask", a), ("Sprites/Feedback/v01_mask", a), ("Sprites/Stones/glow", b),
            ("Sprites/Feedback/v03_mask", [1, 2, 3]), ("Sprites/Other/glow", b)]);
        // v01 is given second but sorts first, so it is the keeper. The v03 bytes are a separate
        // array, so matching must go by content, not by reference.
        Assert.Equal([
            ("Sprites/Feedback/v02_mask", "Sprites/Feedback/v01_mask"),
            ("Sprites/Feedback/v03_mask", "Sprites/Feedback/v01_mask"),
            ("Sprites/Stones/glow", "Sprites/Other/glow")], groups);
    }
}
