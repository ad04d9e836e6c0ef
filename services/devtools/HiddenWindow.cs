/*
 * Builds the developer menu one section a frame, in a fixed order. The constructor starts Build,
 * which makes the containers, finds the extensions and then stacks the project information, the
 * control lines and the extension blocks. The height of mainContentTran is the shared measure: a
 * section places itself at ContentHeight, and ShowProgress then stores the new total, so no step
 * can be moved without shifting the others. CloseWindow tells the extensions and loads the scene
 * the menu was opened from.
 */
using System.Runtime.InteropServices;
using System.Text;
using Kelto.Services;
using Kelto.Utility;

namespace Kelto;

public sealed partial class HiddenInformation
{
    /// <summary>The developer menu: information on the build, a few controls, and whatever the extensions add.</summary>
    public sealed partial class HiddenWindow : CanvasConstructor
    {
        private const float rightScrollOffset = 25, singleControllLineHeight = 70, InfoLineHeight = 30;
        private const int ControlsInLandscapeRow = 7, ControlsInPortraitRow = 4;

        private readonly string backToSceneName;
        private readonly float safeAreaTopOffset;
        private UiRect mainContentTran = null!, loadProgressRect = null!;
        private UiScrollView mainScrollRect = null!;

        public HiddenWindow(string backToSceneName)
            : this(backToSceneName, CreateSimpleCanvas())
        {
        }

        public HiddenWindow(string backToSceneName, UiRect parent)
            : base("HiddenMenu", parent)
        {
            this.backToSceneName = backToSceneName;
            isOpened = true;
            // Converts from screen units to the parent's: 80 on a screen 1600 high, with a parent
            // 800 high, gives 40.
            safeAreaTopOffset = parent.Size.Y * Screen.SafeArea.Y / Screen.Height;
            CoroutineHandler.Start(Build());
        }

        public void CloseWindow()
        {
            AttachExtensions(HiddenMenuExtension.OnClosed);
            // The check for an event system waits for the loaded scene, so that one which comes
            // with it is found. If LoadAsync returns null, nothing is attached.
            Stage.LoadAsync(backToSceneName)?.Completed += _ => CreateEventSystemIfNotExist();
        }

        public void OpenRateAppURL() => InAppReview.Launch(null);

        public void ToggleTestHelper(ChangeToggle toggle, bool enabled)
        {
            // The present helper goes first in either case, so switching on never leaves two of
            // them.
            ServiceContainer.Owner.Get<TestHelper>()?.DestroyNow();
            if (enabled)
            {
                ServiceContainer.AddComponent<TestHelper>();
            }
        }

        /// <summary>One step a frame, so that the progress bar can be seen to move.</summary>
        private IEnumerator Build()
        {
            yield return null;
            CreateMainContainer();
            yield return null;
            FindExtensions();
            // Starts the running height below the safe area, with 5 units to spare; the first
            // section is placed there.
            ShowProgress(0.4f, safeAreaTopOffset + 5);
            yield return null;
            // ContentHeight changes only inside ShowProgress, so the sum and the section's own
            // placement use the same old value.
            ShowProgress(0.5f, ContentHeight + CreateProjectInfo());
            yield return null;
            ShowProgress(0.7f, ContentHeight + CreateControlLines());
            yield return null;
            // The blocks return the new total and not the height they add, so ContentHeight is not
            // added here.
            ShowProgress(1, CreateControlBlocks());
            // The bar's parent is the grey "Loading" cover; destroying it takes the bar along and
            // uncovers the finished menu.
            loadProgressRect.Owner.Parent!.Destroy();
        }

        private float ContentHeight => mainContentTran.SizeDelta.Y;

        private void ShowProgress(float rightEdge, float contentHeight)
        {
            loadProgressRect.AnchorMax = loadProgressRect.AnchorMax with { X = rightEdge };
            // The negative width makes the content 25 units narrower than its anchors span, which
            // is the width of the scroll bar.
            mainContentTran.SizeDelta = new(-rightScrollOffset, contentHeight);
        }

        private void CreateMainContainer()
        {
            baseObject.Add(new UiImage { Color = new(0, 0.208f, 0.208f) });
            mainContentTran = AddRectView(baseTran, 1000, out var view);
            // Moves the content left by half of what ShowProgress takes off its width, so the
            // whole 25 units come free on the right.
            mainContentTran.AnchoredPosition = new(-rightScrollOffset / 2, 0);
            (view.AnchorMin, view.AnchorMax) = (new(Screen.SafeArea.Left / Screen.Width, 0), new(Screen.SafeArea.Right / Screen.Width, 1));
            // With the offsets at zero the view fills exactly the anchors set above, which are
            // fractions of the screen: a safe area from 100 to 1900 on a width of 2000 gives 0.05
            // to 0.95.
            view.SetOffsets(default, default);

            var bar = AddObject("Scroll", view, new Vector4(1, 0, 1, 1), new Rect(0, 0, rightScrollOffset, 0), 1, 0.5f);
            var handle = new SceneObject("Handle").With(UiRect.Stretch(), new UiImage { Color = new(0.63f, 1, 0.63f) }).Spawn(bar);
            bar.Add(new UiImage { Color = Color.White.WithAlpha(0.7f) });
            mainScrollRect = view.Owner.Require<UiScrollView>();
            mainScrollRect.VerticalBar = bar.Add(new UiScrollbar { Axis = Axis.Vertical, Handle = handle.Rect() });
            mainScrollRect.AutoHideBars = true;

            var loading = new SceneObject("Loading").With(UiRect.Stretch(), new UiImage { Color = new(0.6f, 0.6f, 0.6f, 0.7f) }).Spawn(baseObject);
            var oneLineHigh = new Rect(0, 0, 0, singleControllLineHeight);
            loadProgressRect = AddObject("Progress", loading.Rect(), new Vector4(0.1f, 0.5f, 0.2f, 0.5f), oneLineHigh, 0.5f, 0.5f)
                .With(new UiImage { Color = new(0.3f, 1, 0.3f) }).Rect();
        }

        private float CreateProjectInfo()
        {
            var engine = typeof(App).Assembly.GetName();
            var info = new StringBuilder()
                .Append($"{App.Options.Identifier}: <b>{App.Options.Version}</b>\n")
                .Append($"{engine.Name}: <b>{engine.Version?.ToString(3)}</b> Prototype: <b>{ConstSettings.version}</b>\n")
                .Append($"Core: {Environment.ProcessorCount}x{Hardware.ProcessorMegahertz}hz {RuntimeInformation.OSDescription}")
                .Append($" RAM: {Hardware.MemoryMegabytes} GPU: {Hardware.GraphicsMegabytes}\n");
            // Extensions append to the same builder, and must do so before the lines are counted,
            // or their text would get no height.
            AttachExtensions(HiddenMenuExtension.BuildInfo, info);

            // One closing line break is dropped, as it would count as a further, empty line:
            // "a\nb\n" becomes two lines, 60 units high.
            string lines = info.ToString(0, info[^1] == '\n' ? info.Length - 1 : info.Length);
            float height = InfoLineHeight * (lines.Count('\n') + 1);
            var text = AddText(lines, mainContentTran, height, ContentHeight);
            (text.Color, text.OutlineWidth, text.Alignment, text.FontSize) = (Color.White, 1, Anchor.UpperCenter, InfoLineHeight);
            return height;
        }

        private float CreateControlLines()
        {
            var lines = AddVertical(mainContentTran);
            var first = AddHorizontal(lines);
            AddButton(first, "Rate app", OpenRateAppURL);
            AddToggle(first, "Test Helper", ServiceContainer.Owner.Get<TestHelper>() is not null, ToggleTestHelper);
            AddButton(first, "Clear data", Prefs.DeleteAll);
            AddButton(first, "Close", CloseWindow);

            // Counts the first row, the utility rows and one line for each listener of
            // onCreateGUI. The listeners report nothing back, so one that adds two lines would
            // make the height too small.
            int count = 1 + CreateUtilityRows(lines) + (onCreateGUI?.GetInvocationList().Length ?? 0);
            Log.Guard(onCreateGUI, lines);
            // These do report success, so an extension that throws takes up no line.
            count += AttachExtensions(HiddenMenuExtension.GUILine, lines);

            // Four lines give 280 units. The box is hung from the top, ContentHeight below it, and
            // so starts where the project information ends.
            float height = count * singleControllLineHeight;
            (lines.AnchorMin, lines.AnchorMax, lines.Pivot) = (Vector2.UnitY, Vector2.One, new(0.5f, 1));
            (lines.SizeDelta, lines.AnchoredPosition) = (new(0, height), new(0, -ContentHeight));
            return height;
        }

        private int CreateUtilityRows(UiRect lines)
        {
            int inRow = Screen.Height < Screen.Width ? ControlsInLandscapeRow : ControlsInPortraitRow, rows = 0, added = 0;
            UiRect? row = null;
            foreach (var extension in ExtensionsOf(HiddenMenuExtension.Utility))
            {
                // Opens a row whenever the last one is full: in landscape, eight utilities that
                // succeed make two rows, opened at 0 and at 7.
                if (added % inRow == 0)
                {
                    row = AddHorizontal(lines);
                    rows++;
                }

                added += extension.TryCall([row], out _) ? 1 : 0;
            }

            return rows;
        }

        /// <summary>
        /// Each block receives the height so far as its starting point and returns the new total:
        /// given 500 it may return 640, where the next one starts. A block that fails, or returns
        /// anything but a float, leaves the height as it was.
        /// </summary>
        private float CreateControlBlocks() => ExtensionsOf(HiddenMenuExtension.GUIBlock).Aggregate(
            ContentHeight, (height, extension) => extension.TryCall([mainContentTran, height], out object? result) && result is float next ? next : height);
    }
}
