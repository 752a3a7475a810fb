/*
 * Supplies the colour names as text compiled into the program, so the HUD needs no separate data
 * file to label the brush's colour. Level9HudScene.BuildHud wraps the text in an asset and hands
 * it to Level9GameUI, whose OnInit parses it once into a list. After that, each colour change
 * compares the brush's colour with the whole list and shows the Chinese or the English name, by
 * the current language.
 */
namespace Logic.Level9;

/// <summary>
/// The colour-name table the level's HUD names colours from: one JSON object whose members are the entries, each a
/// Chinese name, the red, green and blue of the colour (0 to 255) and its English name. The order matters: of two
/// equally near entries the first wins.
/// </summary>
public static class Level9ColorTable
{
    /// <summary>
    /// Passed on as the asset's first argument only: the HUD's parsing reads the asset's text, so
    /// this string has no bearing on which names are found.
    /// </summary>
    public const string Name = "Level9_ColorConfig";

    /// <summary>
    /// Makes a new asset on each call. The HUD must hold it before OnInit runs, since OnInit fills
    /// its list only then; with an empty list GetColorName returns an empty string.
    /// </summary>
    public static TextAsset Asset() => new(Name, Json);

    /// <summary>
    /// Entries are read in the order written and their outer keys are ignored, so moving a line can
    /// change which name wins a tie, while renumbering changes nothing. A channel that is missing
    /// or not a whole number is read as 0, but a syntax error, such as a comma after the last
    /// entry, drops the entire table. Matching adds up the differences in hue, saturation and
    /// value: Red (220, 30, 40) becomes about 0.99, 0.86 and 0.86. The closing quotes stand at the
    /// left margin because the text's lines do too; indenting them alone would not compile.
    /// </summary>
    public const string Json = """
{
  "0": { "ColorName": "黑色", "ColorR": 0, "ColorG": 0, "ColorB": 0, "English": "Black" },
  "1": { "ColorName": "白色", "ColorR": 255, "ColorG": 255, "ColorB": 255, "English": "White" },
  "2": { "ColorName": "灰色", "ColorR": 128, "ColorG": 128, "ColorB": 128, "English": "Grey" },
  "3": { "ColorName": "银灰", "ColorR": 192, "ColorG": 192, "ColorB": 192, "English": "Silver" },
  "4": { "ColorName": "红色", "ColorR": 220, "ColorG": 30, "ColorB": 40, "English": "Red" },
  "5": { "ColorName": "深红", "ColorR": 150, "ColorG": 20, "ColorB": 40, "English": "Crimson" },
  "6": { "ColorName": "玫瑰红", "ColorR": 230, "ColorG": 80, "ColorB": 120, "English": "Rose" },
  "7": { "ColorName": "粉红", "ColorR": 255, "ColorG": 170, "ColorB": 190, "English": "Pink" },
  "8": { "ColorName": "樱花粉", "ColorR": 255, "ColorG": 205, "ColorB": 215, "English": "Blossom Pink" },
  "9": { "ColorName": "珊瑚色", "ColorR": 255, "ColorG": 120, "ColorB": 90, "English": "Coral" },
  "10": { "ColorName": "橙色", "ColorR": 255, "ColorG": 140, "ColorB": 20, "English": "Orange" },
  "11": { "ColorName": "杏色", "ColorR": 250, "ColorG": 190, "ColorB": 140, "English": "Apricot" },
  "12": { "ColorName": "桃色", "ColorR": 255, "ColorG": 210, "ColorB": 170, "English": "Peach" },
  "13": { "ColorName": "金色", "ColorR": 240, "ColorG": 190, "ColorB": 40, "English": "Gold" },
  "14": { "ColorName": "黄色", "ColorR": 255, "ColorG": 230, "ColorB": 40, "English": "Yellow" },
  "15": { "ColorName": "柠檬黄", "ColorR": 250, "ColorG": 245, "ColorB": 120, "English": "Lemon" },
  "16": { "ColorName": "奶油色", "ColorR": 255, "ColorG": 245, "ColorB": 210, "English": "Cream" },
  "17": { "ColorName": "橄榄绿", "ColorR": 128, "ColorG": 128, "ColorB": 30, "English": "Olive" },
  "18": { "ColorName": "草绿", "ColorR": 110, "ColorG": 190, "ColorB": 60, "English": "Grass Green" },
  "19": { "ColorName": "绿色", "ColorR": 30, "ColorG": 160, "ColorB": 60, "English": "Green" },
  "20": { "ColorName": "薄荷绿", "ColorR": 160, "ColorG": 230, "ColorB": 190, "English": "Mint" },
  "21": { "ColorName": "翡翠绿", "ColorR": 20, "ColorG": 140, "ColorB": 100, "English": "Emerald" },
  "22": { "ColorName": "青色", "ColorR": 0, "ColorG": 130, "ColorB": 130, "English": "Teal" },
  "23": { "ColorName": "天蓝", "ColorR": 120, "ColorG": 190, "ColorB": 240, "English": "Sky Blue" },
  "24": { "ColorName": "湖蓝", "ColorR": 40, "ColorG": 150, "ColorB": 200, "English": "Lake Blue" },
  "25": { "ColorName": "蓝色", "ColorR": 30, "ColorG": 70, "ColorB": 200, "English": "Blue" },
  "26": { "ColorName": "海军蓝", "ColorR": 20, "ColorG": 30, "ColorB": 100, "English": "Navy" },
  "27": { "ColorName": "靛蓝", "ColorR": 75, "ColorG": 40, "ColorB": 140, "English": "Indigo" },
  "28": { "ColorName": "薰衣草紫", "ColorR": 190, "ColorG": 160, "ColorB": 230, "English": "Lavender" },
  "29": { "ColorName": "紫色", "ColorR": 130, "ColorG": 50, "ColorB": 170, "English": "Purple" },
  "30": { "ColorName": "紫罗兰", "ColorR": 170, "ColorG": 90, "ColorB": 210, "English": "Violet" },
  "31": { "ColorName": "梅子色", "ColorR": 110, "ColorG": 40, "ColorB": 80, "English": "Plum" },
  "32": { "ColorName": "洋红", "ColorR": 220, "ColorG": 40, "ColorB": 170, "English": "Magenta" },
  "33": { "ColorName": "酒红", "ColorR": 110, "ColorG": 20, "ColorB": 40, "English": "Wine" },
  "34": { "ColorName": "棕色", "ColorR": 130, "ColorG": 70, "ColorB": 30, "English": "Brown" },
  "35": { "ColorName": "巧克力色", "ColorR": 90, "ColorG": 50, "ColorB": 25, "English": "Chocolate" },
  "36": { "ColorName": "焦糖色", "ColorR": 190, "ColorG": 120, "ColorB": 60, "English": "Caramel" },
  "37": { "ColorName": "驼色", "ColorR": 190, "ColorG": 150, "ColorB": 100, "English": "Camel" },
  "38": { "ColorName": "米色", "ColorR": 230, "ColorG": 215, "ColorB": 180, "English": "Beige" },
  "39": { "ColorName": "裸色", "ColorR": 225, "ColorG": 180, "ColorB": 160, "English": "Nude" }
}
""";
}
