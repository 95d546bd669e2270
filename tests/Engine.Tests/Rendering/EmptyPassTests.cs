using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Rendering;

public class EmptyPassTests
{
    // Each pass: its clear (S colour and depth, D depth only, N nothing) and whether it draws (+).
    [Theory]
    [InlineData("S+ D", 1, true)]        // an empty overlay at the end
    [InlineData("S+ N", 1, true)]
    [InlineData("S", 0, false)]          // a colour clear is seen even with nothing drawn
    [InlineData("S+ D+", 1, false)]      // an overlay with draws
    [InlineData("S+ D N+", 1, false)]    // the next camera draws over this depth without clearing it
    [InlineData("S+ D N D+", 1, true)]   // a later depth clear comes first
    [InlineData("S+ D S+", 1, true)]
    public void A_pass_is_skipped_only_when_nothing_it_does_can_be_seen(string passes, int index, bool skipped)
    {
        var frame = new RenderFrame();
        frame.Reset(1280, 720);
        foreach (var code in passes.Split(' '))
        {
            var pass = frame.NextPass();
            pass.ClearFlags = code[0] switch { 'S' => CameraClearFlags.SolidColor, 'D' => CameraClearFlags.DepthOnly, _ => CameraClearFlags.Nothing };
            if (code.EndsWith('+')) pass.Opaque.Add(default);
        }

        Assert.Equal(skipped, RaylibRenderBackend.CanSkip(frame, index));
    }
}
