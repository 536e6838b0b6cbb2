using Alefba.Platform.Core;

namespace Alefba.Platform.Drawing;

/// <summary>What the drawing model hangs on a world: its fonts, its renderer, and a frame's drawing.</summary>
public static class WorldDrawing
{
    extension(GameWorld world)
    {
        public IFontService Fonts => world.Part<IFontService>()!;
        public SceneRenderer Renderer => world.Part<SceneRenderer>()!;

        /// <summary>Fills <paramref name="list"/> with this frame's drawing, in screen pixels.</summary>
        public void Render(DrawList list)
        {
            var renderer = world.Renderer;
            renderer.Collect();
            renderer.Emit(list);
        }
    }
}
