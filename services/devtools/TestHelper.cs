/*
 * Draws a movable button over the game that opens a panel of figures with a time-scale slider, and
 * below it a button that opens the logged errors. Log and advert events, subscribed to while the
 * overlay is enabled, feed the counters and the error text. Each OnGui call moves the button and
 * refreshes the figures, then draws either the error log or the panel. Errors are gathered under a
 * lock on errorsList, and OpenErrors copies them to errorContent for drawing. Opening the log
 * turns UI events off, so leaving it has to go through CloseErrors.
 */
using System.Text;
using Kelto.ADS.Core;

namespace Kelto;

public sealed partial class HiddenInformation
{
    /// <summary>A tester's overlay: frame rate, scene, adverts shown, a time-scale slider and the logged errors.</summary>
    public sealed class TestHelper : GuiOverlay
    {
        private const int CharactersInLine = 55, TraceLinesKept = 3;
        private const int PoorFps = 15, FairFps = 50;
        /// <summary>
        /// Slider units are halves of the time scale: 0 to 6 on the track is a scale of 0 to 3.
        /// </summary>
        private const float ScaleStep = 0.5f, SliderSteps = 6;

        private readonly StringBuilder errorsList = new();
        private Rect mainBtnRect, systemInfoRect, errorContentRect;
        private UiEvents? eventSystem;
        private GuiStyle? btnStyle, labelStyle;
        private int errorsCount, additionalLine, interShownCount, lastFPS;
        private float nextUpdateTime;
        private bool open = true, openErrorsLog, drag, firstChange;
        private string totalSystemInfo = "", errorContent = "";
        private Vector2 scrollPosition, startTouch;

        protected override void OnEnable()
        {
            base.OnEnable();
            // Width comes from the long side and height from the short one, so the button is
            // equally large in both orientations: about 125 by 65 on 1920x1080 and on 1080x1920.
            int longSide = Math.Max(Screen.Width, Screen.Height), shortSide = Math.Min(Screen.Width, Screen.Height);
            mainBtnRect = new(Screen.Width * 0.01f, Screen.Height / 2f, longSide * 0.065f, shortSide * 0.06f);
            systemInfoRect = new(5, 0, Screen.Width / 2f, Screen.Height / 2f);
            Log.Received += NoteError;
            AdsInterop.OnFullscreenAdVisibilityChanged += CountAdvert;
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            Log.Received -= NoteError;
            AdsInterop.OnFullscreenAdVisibilityChanged -= CountAdvert;
            // Disabled with the log open, the overlay would otherwise leave the game's UI events
            // turned off.
            CloseErrors();
        }

        protected override void OnGui(Gui gui)
        {
            FollowDrag();
            RefreshFigures();
            int fontSize = (int)(mainBtnRect.Height / 2);
            // Made again only when the window's size changes the text's.
            if (btnStyle is null || labelStyle is null || btnStyle.FontSize != fontSize)
            {
                (btnStyle, labelStyle) = (gui.ButtonStyle with { FontSize = fontSize }, gui.LabelStyle with { FontSize = fontSize });
            }
            if (openErrorsLog)
            {
                ShowErrors(gui, labelStyle);
                return;
            }

            open = gui.Toggle(mainBtnRect, open, open ? "Hide" : $"{lastFPS}", btnStyle);
            if (open)
            {
                gui.Label(systemInfoRect, totalSystemInfo, labelStyle);
                ShowTimeScale(gui, labelStyle);
            }

            var below = mainBtnRect with { Y = mainBtnRect.Y + mainBtnRect.Height + 3, Width = 2 * mainBtnRect.Width };
            if (errorsCount > 0 && gui.Button(below, $"ERRORS: {errorsCount}", btnStyle))
            {
                OpenErrors(labelStyle.FontSize * Gui.LineHeight);
            }
        }

        /// <summary>
        /// The event also reports an advert's disappearance, which adds nothing.
        /// </summary>
        private void CountAdvert(bool visible) => interShownCount += visible ? 1 : 0;

        private void NoteError(LogEntry entry)
        {
            if (!entry.IsError)
            {
                return;
            }

            // Errors are logged on other threads too.
            lock (errorsList)
            {
                errorsCount++;
                AddLine("-- ", entry.Message);
                foreach (string line in entry.StackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries).Take(TraceLinesKept))
                {
                    AddLine(" > ", line);
                }

                errorsList.Append('\n');
            }

            void AddLine(string mark, string line)
            {
                errorsList.Append(mark).Append(line).Append('\n');
                // Counts the extra rows that wrapping is reckoned to need, since the text's height
                // is worked out from newlines: 120 characters add 120 / 55 = 2 rows to the line's
                // own.
                additionalLine += line.Length / CharactersInLine;
            }
        }

        private void FollowDrag()
        {
            // Keeps the distance from pointer to centre at the press, so that the button follows
            // the pointer without first jumping to it.
            if (Input.PointerPressed && mainBtnRect.Contains(Gui.Pointer))
            {
                (drag, startTouch) = (true, mainBtnRect.Center - Gui.Pointer);
            }

            drag &= Input.PointerHeld;
            if (drag)
            {
                mainBtnRect = Rect.Around(Gui.Pointer + startTouch, mainBtnRect.Size);
            }
        }

        private void RefreshFigures()
        {
            // Once a second by real time, so a time scale of 0 does not stop it. The second test
            // also guards the division below.
            if (Time.RealNow < nextUpdateTime || Time.RealDelta <= 0)
            {
                return;
            }

            nextUpdateTime = Time.RealNow + 1;
            // Taken from the latest frame alone, not an average: a frame of 0.02 seconds gives 50.
            lastFPS = (int)(1 / Time.RealDelta);
            if (open)
            {
                var (minutes, seconds) = Math.DivRem((int)Time.RealNow, 60);
                // 14 is red, 15 to 49 orange, and 50 or more keeps the label's own colour.
                string fps = lastFPS >= FairFps ? $" FPS: {lastFPS}" : $"<color={(lastFPS < PoorFps ? "red" : "orange")}> FPS: {lastFPS}</color>";
                totalSystemInfo = $"Scene: <b>{Stage.ActiveScene.Name}</b> : {(int)(Time.Now - Stage.ActiveScene.LoadedAt)} sec"
                    + $"\nInter count {interShownCount}\nTime: {minutes:D2}:{seconds:D2}{fps}";
            }
        }

        private void ShowTimeScale(Gui gui, GuiStyle style)
        {
            var track = mainBtnRect with { X = mainBtnRect.X + 1.1f * mainBtnRect.Width, Width = 3 * mainBtnRect.Width };
            float shown = Time.Scale / ScaleStep, moved = gui.Slider(track, shown, 0, SliderSteps);
            if (moved != shown)
            {
                // Rounds down to a whole step: 3.7 on the track becomes 3, a scale of 1.5.
                Time.Scale = (int)moved * ScaleStep;
                // The audio is told at the first change of scale alone; firstChange then stays
                // true for this overlay's life.
                if (!firstChange)
                {
                    firstChange = true;
                    AudioCoreBridge.ChangeHandleTimeScaleForAudio(true);
                }
            }

            gui.Label(track with { Y = track.Y - track.Height * 0.7f }, $"<b>Scale x{Time.Scale}</b>", style);
        }

        private void OpenErrors(float lineHeight)
        {
            lock (errorsList)
            {
                // A snapshot: errors that arrive while the log is open appear when it is next
                // opened.
                errorContent = errorsList.ToString();
            }

            // Newlines plus wrapped rows, times the row height: 12 newlines and 3 extra rows of 40
            // make 600.
            errorContentRect = new(0, 0, Screen.Width * 0.95f, lineHeight * (errorContent.Count('\n') + additionalLine));
            scrollPosition = new(0, errorContentRect.Height);
            // Remembered, so that CloseErrors enables the very object disabled here, even if
            // another has become current.
            eventSystem = UiEvents.Current;
            eventSystem?.Enabled = false;
            openErrorsLog = true;
        }

        private void ShowErrors(Gui gui, GuiStyle style)
        {
            scrollPosition = gui.BeginScrollView(new(5, 0, Screen.Width - 15, Screen.Height), scrollPosition, errorContentRect);
            // The whole text is the closing button, except a strip of 20 at its right edge.
            if (gui.Button(errorContentRect with { Width = errorContentRect.Width - 20 }))
            {
                CloseErrors();
            }

            // Still reached after a closing tap, with an empty text, because the scroll view begun
            // above must be ended.
            gui.Label(errorContentRect, errorContent, style);
            gui.EndScrollView();
        }

        private void CloseErrors()
        {
            // Also runs from OnDisable when no log is open; eventSystem is then null and nothing
            // is enabled.
            eventSystem?.Enabled = true;
            (eventSystem, errorContent, openErrorsLog) = (null, "", false);
        }
    }
}
