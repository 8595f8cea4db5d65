/*
 * Builds the form with which a player reports a problem, as a floating panel at the right of the
 * screen. Three faces share one stack: the form, a notice while the report is sent and a notice of
 * failure. Build stores their canvases and the input controls in the UserReportingScript
 * component, which handles the buttons and can switch between the faces.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The report form. It takes the place of the settings, which open it, without a slide.</summary>
internal static class UserReportScene
{
    public static UserReportingScript Build()
    {
        var form = new UserReportingScript(PanelNames.UserReport);
        // Add returns the new canvas, so the three faces are stored as canvases. Within the form,
        // the inputs and the daily limit note both grow, so either can fill the space alone.
        var faces = Stack(
            form.UserReportForm = Column(
                    form.reportCount = Accent().AtSize(24),
                    Inputs(form).Grow().As(out form.mainFormPanel),
                    EmptyNote("calendar", "You have sent all of today's reports.\nYou can send more tomorrow.")
                        .Grow().As(out form.reportErrorObj))
                .Named("Form").Add(new Canvas()),
            form.SubmittingPopup = Notice("Sending", Spinner(72), "Sending your report", form.ProgressText = Paragraph()),
            form.ErrorPopup = Notice("Error",
                Glyph("warning", 72).Tinted(Palette.BadText),
                "The report could not be sent", Paragraph("Please try again later.")));

        // Both anchors are on the right edge, so the insets alone set the width: the negative one
        // reaches PanelRoom to the left. TopBarHeight keeps the top bar clear.
        return Floating(Column(Header(Title("Report a problem"), form.ClosePanel), faces.Grow()).Padded(24))
            .Named(PanelNames.ObjectName(form.PanelName))
            .Spanning(Anchor.BottomRight, Anchor.TopRight,
                new(-PanelRoom, TopBarHeight + ScreenMargin, ScreenMargin, ScreenMargin))
            .With(new Canvas()).Add(form);
    }

    /// <summary>
    /// Cancel and the header's close button call different methods, so a change to one doesn't
    /// reach the other. The spacer takes up spare height and holds the buttons at the bottom.
    /// </summary>
    private static SceneObject Inputs(UserReportingScript form) => Column(
        Field("Summary", form.SummaryInput = InputField("What went wrong, in a few words", maxLength: 100)),
        Field("Category",
            form.CategoryDropdown = Choice("Bug", "Lost progress", "Purchase", "Performance", "Suggestion", "Other")),
        Field("Description",
            form.DescriptionInput = InputField("What did you do, and what happened?", maxLength: 2000, lines: 9)),
        Row(Glyph("info", 32).Tinted(Palette.DimText), Paragraph("Your saved game is attached to the report.").Grow()).Spaced(8),
        Spacer(),
        Choices(TextButton("Cancel", form.CancelUserReport, EFace.Grey), TextButton("Send", form.SubmitUserReport)));

    /// <summary>
    /// The caption also becomes the control's object name, so a new wording renames the object.
    /// </summary>
    private static SceneObject Field(string name, Control input) => Column(Caption(name), input.Named(name)).Spaced(8);

    private static Canvas Notice(string name, Image sign, string heading, Label text) =>
        Status(sign, heading, text).Named(name).Add(new Canvas());
}
