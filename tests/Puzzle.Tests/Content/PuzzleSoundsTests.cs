/*
 * Checks the game's synthesised sounds by loading clips through the paths in PuzzleSounds, first
 * inside a started game with its SoundCues object, then through two bare registries filled side by
 * side.
 */
using Engine;
using PuzzleContent;

namespace Puzzle.Tests.Content;

public sealed class PuzzleSoundsTests
{
    [Fact]
    public void Every_cue_is_an_audible_clip_and_the_music_loops_softly_from_the_start()
    {
        using var game = new ContentGame();
        foreach (var path in new[] { PuzzleSounds.Eat, PuzzleSounds.Hit, PuzzleSounds.Cut, PuzzleSounds.Spike, PuzzleSounds.Win, PuzzleSounds.Lose, PuzzleSounds.Rocket, PuzzleSounds.Click })
        {
            var clip = game.Runtime.Resources.Load<AudioClip>(path);
            Assert.NotNull(clip);
            // Length and peak are checked apart, because a clip of the right length could still
            // hold only silence.
            Assert.InRange(clip.Length, 0.03f, 2f);
            Assert.True(clip.Peak() > 0.1f, path + " is silent");
        }

        var cues = game.Runtime.FindObjectOfType<SoundCues>()!;
        Assert.All(new[] { cues.Eat, cues.Hit, cues.Cut, cues.Spike, cues.Win, cues.Lose, cues.Rocket }, Assert.NotNull);
        var music = cues.Music!;
        Assert.True(music.Loop);
        Assert.True(music.PlayOnAwake);
        Assert.True(music.Clip!.Length > 5f);
        Assert.InRange(music.Volume, 0.1f, 0.6f);
        // Built once: the registry hands out the very same clip again.
        Assert.Same(music.Clip, game.Runtime.Resources.Load<AudioClip>(PuzzleSounds.Music));
    }

    [Fact]
    public void Each_clip_is_synthesised_once_per_process_and_shared_by_every_runtime()
    {
        // The clips are made before either registry is filled, and Assert.Same compares
        // references, so two clips with equal samples but separate instances would fail.
        PuzzleSounds.MakeAhead();
        var first = new ResourceRegistry();
        var second = new ResourceRegistry();
        PuzzleSounds.Register(first);
        PuzzleSounds.Register(second);
        foreach (var path in new[] { PuzzleSounds.Music, PuzzleSounds.Click, PuzzleSounds.Eat })
            Assert.Same(first.Load<AudioClip>(path), second.Load<AudioClip>(path));
    }
}
