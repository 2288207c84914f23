/*
 * Finds the repository root, then either renders one folder's contact sheet and stops, or draws
 * the pictures and writes them. Exit code 1 means a missing root or folder, 2 means bad arguments.
 */
using Ravelund.Artwork;

if (args is not ([] or ["--sheet", _]))
{
    Console.WriteLine("""
        Usage: dotnet run --project tools/Ravelund.Artwork [-- --sheet FOLDER]
          Redraws the picture families in data/pictures.
          --sheet FOLDER  renders data/pictures/FOLDER to artifacts/sheets/FOLDER.png instead
        """);
    return args is ["--help"] ? 0 : 2;
}

var root = new DirectoryInfo(AppContext.BaseDirectory);
// The search starts at the build output folder, not the working directory, and Parent turns null
// above the drive root.
while (root is not null && !File.Exists(Path.Combine(root.FullName, "Ravelund.slnx")))
    root = root.Parent;
if (root is null)
    return Fail("Run this tool from inside the Ravelund repository.");

var pictures = Path.Combine(root.FullName, "data", "pictures");
// Two arguments can only mean --sheet here, since the check at the top rejected other pairs.
if (args is [_, var folder])
{
    if (!Directory.Exists(Path.Combine(pictures, folder)))
        return Fail($"There is no folder data/pictures/{folder}.");
    var sheet = Path.Combine(root.FullName, "artifacts", "sheets", folder + ".png");
    ContactSheet.Render(Path.Combine(pictures, folder), sheet);
    Console.WriteLine(sheet);
    return 0;
}

var writer = new PictureWriter(pictures, Path.Combine(root.FullName, "tools", "Ravelund.Artwork"));
// In this order, because later families borrow from earlier ones.
Picture[] all =
[
    .. Portraits.Draw(Path.Combine(root.FullName, "data", "footballers")), .. Lockers.Draw(), .. Badges.Draw(),
    .. StorePictures.Draw(), .. Rooms.Draw(), Wordmark.Draw(),
];
// The array is complete before the first write, so an exception while drawing leaves this loop
// unreached.
foreach (var picture in all)
    writer.Write(picture);
Console.WriteLine($"Drew {all.Length} pictures.");
return 0;

static int Fail(string reason)
{
    Console.Error.WriteLine(reason);
    return 1;
}
