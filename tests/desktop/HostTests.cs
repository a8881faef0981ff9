using Velkarion.Desktop;

namespace Velkarion.Tests;

public sealed class HostTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(60)]
    [InlineData(144)]
    public void AnyDisplayGivesSixtyFramesASecondAndAStallIsNotMadeUp(double hertz)
    {
        var pacer = new FramePacer();
        var jitter = new Random(1);
        var frames = Enumerable.Range(0, (int)(10 * hertz))
            .Select(i => pacer.Advance(1 / hertz + (i % 2 - 0.5) * jitter.Between(0.0009f, 0.001f))).ToList();

        Assert.InRange(frames.Sum(), 599, 601);
        Assert.True(hertz != 60 || frames.All(count => count == 1));
        Assert.InRange(pacer.Advance(5) + pacer.Advance(0), 1, 4);
    }

    /// <summary>
    /// A full disk throws an I/O error, and a closed standard error that the access is denied. A damaged record gives the
    /// game lines to log on the way to a game.
    /// </summary>
    [Theory]
    [InlineData("full")]
    [InlineData("closed")]
    [InlineData("disposed")]
    public void ALogLineThatTheStandardErrorCannotTakeIsLostAndThePlayGoesOn(string stream)
    {
        Exception error = stream switch
        {
            "full" => new IOException("No space left on device"),
            "closed" => new UnauthorizedAccessException("Bad file descriptor"),
            _ => new ObjectDisposedException("stderr"),
        };
        var standard = Console.Error;
        int tried = 0;
        Console.SetError(new StreamWriter(new ThrowingStream(error)) { AutoFlush = true });
        try
        {
            using var player = new Player();
            player.Preferences.SetString(SaveDataUtility.RecordKey, "*");
            var log = new ConsoleLog();
            player.Log.Written = (level, message) =>
            {
                tried++;
                log.Write(level, message);
            };
            ConsoleLog.WriteLine("A line for nobody.");
            player.EnterGame(Account.ClassicMode);
            new Bot(player, seed: 1).PlayToEnd(mostTurns: 2);
            Assert.True(tried > 0);
            Assert.Equal(SceneNames.Game, player.World.SceneName);
        }
        finally
        {
            Console.SetError(standard);
        }
    }

    [Fact]
    public void TheMixerEndsAndLoopsClipsAndNeverClips()
    {
        var clip = AudioClip.FromWav("note", ResourceFolder.Locate().Read("Audio/sound_brick_hit_bell_1.wav")!);
        var mixer = new Mixer();
        float[] output = new float[2 * clip.Samples.Length];
        for (int voice = 0; voice < 30; voice++)
            mixer.Play(voice, clip, 1, loop: voice == 0);

        mixer.Mix(output);
        Assert.InRange(output.Max(MathF.Abs), 0.95f, 1);

        mixer.SetVolume(0, 0.5f);
        mixer.Mix(output);
        Assert.Equal(clip.Samples.ToArray().Select(sample => sample / 65536f), output.Where((_, i) => i % 2 == 1));

        mixer.Stop(0);
        mixer.Mix(output);
        Assert.Equal(0, output.Max(MathF.Abs));
    }

    [Fact]
    public void ATapChangesThePictureWhichIsLetterboxedClippedAndWrittenAsAPng()
    {
        using var stage = new Stage();
        using var snapshot = new Snapshot(stage.Log, 400, 640);
        var face = new Sprite("", 200, 200) { Color = Color.Hex(0xff0000) };
        stage.Show(new("clip")
        {
            WidgetPanel.Clipping(0, 0, 100, 400),
            new SceneObject("button")
            {
                face, new HitArea(200, 200), new Button(() => (face.SpriteName, face.Color) = ("brick_5", Color.White)),
            },
            new SceneObject("other", 0, 150) { new Sprite("brick_1", 78, 78) },
        });
        snapshot.Draw(stage.World);
        Assert.Equal((0xff0000u, 0xff0000u, snapshot[0, 0]), (snapshot[176, 320], snapshot[224, 369], snapshot[226, 320]));

        // The new sprite goes onto an atlas page that has been drawn from already.
        stage.Tap("button");
        snapshot.Draw(stage.World);
        Assert.True((snapshot[200, 320] & 0xff) > 200 && snapshot[200, 320] >> 16 < 160);
        Assert.Empty(stage.Log.Problems);

        string path = Path.GetTempFileName();
        snapshot.SavePng(path);
        using var saved = SkiaSharp.SKBitmap.Decode(path);
        File.Delete(path);
        Assert.Equal(0xff000000 | snapshot[200, 320], (uint)saved.GetPixel(200, 320));
    }

    [Theory]
    [InlineData(37, 1)]
    [InlineData(90, 1)]
    [InlineData(180, 1)]
    [InlineData(-100, -1)]
    public void ATurnedPictureIsTheUprightOneTurned(float degrees, float flip)
    {
        using var stage = new Stage();
        using var snapshot = new Snapshot(stage.Log);
        stage.Show(new("upright", -150, 0) { new Sprite("ball_1", 80, 52) });
        stage.Show(new SceneObject("turned", 150, 0) { new Sprite("ball_1", 80, 52) }.Scaled(1, flip).Turned(degrees));
        snapshot.Draw(stage.World);

        // The screen is 720 x 1280 here, a pixel to a unit, so the engine's transforms say where each pixel should come from.
        var balls = stage.World.Draw().ToArray().Where(item => item.Sprite == "ball_1").Select(item => item.Transform);
        var (upright, turned) = (balls.MinBy(transform => transform.M31), balls.MaxBy(transform => transform.M31));
        Matrix3x2.Invert(turned, out var toLocal);
        var center = Vector2.Transform(new Vector2(40, 26), turned);
        HashSet<uint> colours = [];
        double difference = 0;
        for (int y = (int)center.Y - 30; y < center.Y + 30; y++)
        {
            for (int x = (int)center.X - 30; x < center.X + 30; x++)
            {
                var from = Vector2.Transform(Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toLocal), upright);
                uint wanted = snapshot[(int)from.X, (int)from.Y], got = snapshot[x, y];
                colours.Add(wanted);
                difference += Enumerable.Range(0, 3).Average(channel =>
                    Math.Abs((int)(wanted >> 8 * channel & 255) - (int)(got >> 8 * channel & 255)));
            }
        }

        Assert.True(colours.Count > 100, "the picture has detail to compare");
        Assert.InRange(difference / 3600, 0, 12);
    }

    /// <summary>
    /// A nine-slice only stretches and blends its own pixels, so at any window size and wherever it stands no channel of it goes
    /// beyond what the whole picture holds: no bright line where a thin middle has fewer pixels than its stretch.
    /// </summary>
    [Theory]
    [InlineData(900, 500)]
    [InlineData(1000, 560)]
    [InlineData(1200, 600)]
    [InlineData(1366, 768)]
    [InlineData(700, 400)]
    [InlineData(540, 960)]
    public void ASlicedPictureStaysWithinItsOwnColoursAtAnySize(int width, int height)
    {
        var library = new SpriteLibrary(ResourceFolder.Locate());
        var sliced = library.Names.Order().Where(name => library.Find(name)!.Border != Vector4.Zero).ToList();
        Assert.True(sliced.Count > 20);

        using var stage = new Stage();
        using var snapshot = new Snapshot(stage.Log, width, height);
        var box = Letterbox.Fit(new(UiRoot.ReferenceWidth, UiRoot.ReferenceHeight), new(width, height));
        List<string> faults = [];
        // Filtering where a piece is stretched by a pixel can overshoot a little.
        const int Tolerance = 12;
        foreach (string name in sliced)
        {
            var size = library.Find(name)!.Size;
            var whole = stage.Show(new("whole", 0, -400) { new Sprite(name, size.X, size.Y) });
            snapshot.Draw(stage.World);
            var own = PixelsOf(whole.LocalPosition, size, margin: 1).ToList();
            var (least, most) = (Channels(own, Math.Min), Channels(own, Math.Max));
            whole.DestroyNow();

            // Stretched both ways, and moved by an eighth of a unit each time, as the window puts it on another fraction of a pixel.
            var stretched = size * new Vector2(1.75f, 1.5f);
            for (float step = 0; step < 1; step += 0.125f)
            {
                var copy = stage.Show(new("stretched", step, 100 - step)
                {
                    new Sprite(name, stretched.X, stretched.Y, SpriteFill.Sliced),
                });
                snapshot.Draw(stage.World);
                faults.AddRange(PixelsOf(copy.LocalPosition, stretched, margin: 0).Distinct()
                    .Where(pixel => Beyond(pixel, least, most) > Tolerance)
                    .Select(pixel => $"{name}, {step * box.Scale:F2} px down: {pixel:x6}"));
                copy.DestroyNow();
            }
        }

        Assert.Empty(faults);
        Assert.Empty(stage.Log.Problems);

        // The pixels of a box that stands at a place in reference units, y up from the screen's centre, grown by a margin.
        IEnumerable<uint> PixelsOf(Vector2 center, Vector2 size, int margin)
        {
            var corner = box.ToTarget(new Vector2(UiRoot.ReferenceWidth / 2 + center.X - size.X / 2,
                UiRoot.ReferenceHeight / 2 - center.Y - size.Y / 2));
            var far = corner + size * box.Scale;
            for (int y = (int)MathF.Round(corner.Y) - margin; y < (int)MathF.Round(far.Y) + margin; y++)
            {
                for (int x = (int)MathF.Round(corner.X) - margin; x < (int)MathF.Round(far.X) + margin; x++)
                    yield return snapshot[x, y];
            }
        }
    }

    /// <summary>
    /// Pictures laid edge to edge meet in one line of pixels at any window size and wherever they stand: the two halves of a
    /// glow, upright on a side wall or lying along the ceiling or the floor, at rest and as it grows, and the pieces of the stage
    /// map's path. No line across a join is darker than the pixels on both sides of it, as where neither picture covers it, or
    /// brighter, as where both add their light.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 1000)]
    [InlineData(1920, 1080)]
    [InlineData(1366, 768)]
    [InlineData(900, 500)]
    [InlineData(540, 960)]
    public void PicturesLaidEdgeToEdgeMeetWithoutALineAtAnySize(int width, int height)
    {
        // Each picture, the way across its joins, and points on them. The path's lie where its turn meets its first straight
        // piece and that piece the second, on the staff's lines and between them.
        float[] staff = [-11.25f, -7.5f, -3.75f, 0, 3.75f, 7.5f, 11.25f];
        Vector2[] path = [.. staff.SelectMany(y => new Vector2[] { new(-228, y), new(-76, y) })];
        var cases = new List<(string Name, Func<SceneObject> Build, Vector2 Across, Vector2[] Joins)>
        {
            ("the path's end cap", EndCap, Vector2.UnitX, path),
        };
        foreach (float growth in new[] { 1, 0.7f, 0.45f, 0.2f })
        {
            cases.Add(($"a side wall's glow at {growth}", () => Glow(Palette.Frame).Scaled(1, growth), Vector2.UnitY, [default]));
            cases.Add(($"the ceiling's glow at {growth}",
                () => Glow(Palette.Frame).Scaled(1, growth).Turned(90), Vector2.UnitX, [default]));
            cases.Add(($"the launch point's glow at {growth}",
                () => Glow(Palette.Gold).Scaled(1, growth).Turned(90), Vector2.UnitX, [default]));
        }

        using var stage = new Stage();
        using var snapshot = new Snapshot(stage.Log, width, height);
        var box = Letterbox.Fit(new(UiRoot.ReferenceWidth, UiRoot.ReferenceHeight), new(width, height));
        uint background = snapshot[0, 0];
        List<string> faults = [];
        // Well beyond how much a glow's light or a staff's shading changes from one pixel to the next.
        const int Margin = 16;
        foreach (var (name, build, across, joins) in cases)
        {
            // Moved by an eighth of a pixel each time, both ways, as the window or a scroll puts it on another fraction of one.
            for (int eighths = 0; eighths < 8; eighths++)
            {
                var place = new Vector2(eighths / 8f / box.Scale);
                var picture = stage.Show(build()).At(place.X, place.Y);
                snapshot.Draw(stage.World);
                foreach (var join in joins)
                {
                    var point = box.ToTarget(new Vector2(UiRoot.ReferenceWidth / 2 + place.X + join.X,
                        UiRoot.ReferenceHeight / 2 - place.Y - join.Y));
                    int line = (int)MathF.Round(Vector2.Dot(point, across));
                    int beside = (int)Vector2.Dot(point, Vector2.One - across);
                    uint At(int offset) => across.X > 0 ? snapshot[line + offset, beside] : snapshot[beside, line + offset];
                    if (Beyond(At(-3), background, background) <= Margin)
                        faults.Add($"{name}: nothing drawn beside the join at {join}");
                    for (int offset = -2; offset <= 1; offset++)
                    {
                        uint pixel = At(offset), before = At(offset - 1), after = At(offset + 1);
                        if (Beyond(pixel, Channels([before, after], Math.Min), Channels([before, after], Math.Max)) > Margin)
                            faults.Add($"{name}, {eighths}/8 px on, at {join}: {before:x6} {pixel:x6} {after:x6}");
                    }
                }

                picture.DestroyNow();
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Empty(stage.Log.Problems);

        static SceneObject Glow(Color color) => new("glow") { Fx.WallGlow(color) };

        // The first row's path, as the stage map builds it: two straight pieces and the turn down to the next row.
        static SceneObject EndCap()
        {
            var holder = new SceneObject("end cap");
            StageMapTemplate.Build(0).Find("Scroll/Drag contents/0/Stage-0/overture/path").SetParent(holder);
            return holder;
        }
    }

    [Fact]
    public void ABlurredBackdropSoftensAnEdgeBehindIt()
    {
        using var stage = new Stage();
        using var snapshot = new Snapshot(stage.Log);
        stage.Show(new("half") { new Sprite("", 200, 400) { Pivot = Pivots.Right } });
        stage.Show(new("glass") { new Sprite("", 200, 200) { Material = new("") }, new GrabPass() });
        stage.Step();
        snapshot.Draw(stage.World);

        Assert.Equal(0xffffffu, snapshot[359, 480]);
        Assert.InRange(snapshot[359, 640] >> 16, 64u, 192u);
    }

    [Theory]
    [InlineData("Donaudampfschifffahrt ahoi", "DE", true)]
    [InlineData("اسحب للتصويب ثم أفلت لإطلاق 57 كرة", "AR", true)]
    [InlineData("[ffd66b]खींचकर[-] निशाना लगाएँ", "HI", false)]
    [InlineData("123456789012", "US", false)]
    public void TextShrinksUntilItFitsItsBox(string text, string language, bool wraps)
    {
        var box =
            new TextBox(text, new(150, 80), 40, Bold: true, TextAlign.Center, wraps, FromTop: false, Outlined: false, language);
        var layout = new Typesetter().LayOut(box);

        Assert.InRange(layout.Metrics.FontSize, 10, 30);
        Assert.All(layout.Glyphs, glyph =>
            Assert.True(glyph.Id != 0 && new Bounds(default, box.Size).Grown(4).Contains(glyph.Position)));
    }

    // How far a channel of a colour lies outside the range of the same channel between two others.
    private static int Beyond(uint pixel, uint least, uint most) => Enumerable.Range(0, 3).Max(channel =>
    {
        int value = (int)(pixel >> 8 * channel & 255);
        return Math.Max((int)(least >> 8 * channel & 255) - value, value - (int)(most >> 8 * channel & 255));
    });

    private static uint Channels(List<uint> pixels, Func<uint, uint, uint> pick) => Enumerable.Range(0, 3).Aggregate(0u,
        (colour, channel) => colour | pixels.Select(pixel => pixel >> 8 * channel & 255).Aggregate(pick) << 8 * channel);
    /// <summary>The second copy reads the first one's preferences, damaged or not, and writes nothing.</summary>
    [Theory]
    [InlineData("{\"Language\": \"DE\"}", "en", "US", "Velkarion läuft schon in einem anderen Fenster.")]
    [InlineData("{\"Language\": \"XX\"}", "fr", "CA", "Velkarion est déjà ouvert dans une autre fenêtre.")]
    [InlineData("{\"Language\": 7}", "ja", "", "Velkarionはすでに別のウィンドウで起動しています。")]
    [InlineData("{\"Lang", "ar", "EG", "لعبة Velkarion تعمل بالفعل في نافذة أخرى.")]
    [InlineData(null, "en", "", "Velkarion is already running in another window.")]
    public void ASecondCopySaysInThePlayersLanguageThatTheGameIsRunning(
        string? preferences, string language, string country, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("velkarion-running");
        try
        {
            string file = Path.Combine(folder.FullName, "preferences.json");
            if (preferences != null)
                File.WriteAllText(file, preferences);

            Assert.Equal(
                expected, AlreadyRunning.Text(ResourceFolder.Locate(), folder.FullName, new(language, country)));
            Assert.Equal(preferences, File.Exists(file) ? File.ReadAllText(file) : null);
            Assert.Equal(preferences == null ? 0 : 1, folder.GetFileSystemInfos().Length);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
