/*
 * Provides the names and goals of three successive levels as fixed strings in seventeen languages.
 * Level order fixes the order of the entries, and the language order in GadgetWords fixes the
 * order inside both lists of an entry. Since neither a level nor a language is named in the data,
 * a misplaced string still compiles and shows up as a text in the wrong language.
 */
namespace Quadform.Scenes.Lang.Runs;

/// <summary>The names and goals of a run of levels, in level order; see <see cref="LevelWordRuns"/>.</summary>
internal static class VariantWords
{
    /// <summary>
    /// Names are wrapped 5, 6, 6 and goals 4, 5, 4, 4, so the same row does not mean the same
    /// languages: Italian, index 4, ends the first row of names but opens the second row of goals.
    /// "Lembah Dino" is needed at both 12 and 15, and "Dinovallei" at both 3 and 16. The counts 6,
    /// 6 and 5 are typed into each goal. Going from 6 to 5 in Turkish also changes the ending, from
    /// "6'sını" to "5'ini".
    /// </summary>
    public static readonly IReadOnlyList<LevelWords> All =
    [
        new(
            [
                "Giant's Stride", "Le pas du géant", "El paso del gigante", "De stap van de reus", "Il passo del gigante",
                "巨人之步", "巨人の歩み", "거인의 걸음", "Schritt des Riesen", "Шаг великана", "O passo do gigante",
                "दानव की चाल", "Langkah Raksasa", "Devin Adımı", "ก้าวของยักษ์", "Langkah Gergasi", "Die Reus se Tree",
            ],
            [
                "Defeat 6 as giant and tiger", "Battez-en 6 en géant et tigre", "Vence a 6 como gigante y tigre", "Versla 6 als reus en tijger",
                "Sconfiggi 6 da gigante e tigre", "以巨人和老虎击败6个", "巨人とトラで6体倒せ", "거인과 호랑이로 6명 처치", "Besiege 6 als Riese und Tiger",
                "Победи 6 великаном и тигром", "Vença 6 como gigante e tigre", "दानव और बाघ बनकर 6 हराएँ", "Kalahkan 6: raksasa & harimau",
                "Dev ve kaplanla 6 yen", "ชนะ 6 ตัวด้วยยักษ์และเสือ", "Kalahkan 6: gergasi & harimau", "Verslaan 6 as reus en tier",
            ]),
        new(
            [
                "Dino Valley", "La vallée des dinos", "El valle de los dinos", "Dinovallei", "La valle dei dinosauri",
                "恐龙谷", "恐竜の谷", "공룡 계곡", "Dinotal", "Долина динозавров", "O vale dos dinos",
                "डायनो घाटी", "Lembah Dino", "Dino Vadisi", "หุบเขาไดโนเสาร์", "Lembah Dino", "Dinovallei",
            ],
            [
                "Bite all 6 as the dinosaur", "Mordez les 6 en dinosaure", "Muerde a los 6 como dinosaurio", "Bijt alle 6 als dinosaurus",
                "Mordi tutti e 6 da dinosauro", "化身恐龙咬倒全部6个", "恐竜で6体すべて噛め", "공룡으로 6명 모두 물기", "Beiß alle 6 als Dinosaurier",
                "Укуси всех 6 динозавром", "Morda os 6 como dinossauro", "डायनासोर बनकर सभी 6 को काटें", "Gigit ke-6 sbg dinosaurus",
                "Dinozor olarak 6'sını ısır", "กัดทั้ง 6 ตัวในร่างไดโนเสาร์", "Gigit ke-6 sbg dinosaur", "Byt al 6 as dinosourus",
            ]),
        new(
            [
                "Sky Patrol", "Patrouille du ciel", "Patrulla aérea", "Luchtpatrouille", "Pattuglia del cielo",
                "空中巡逻", "空のパトロール", "하늘 순찰", "Himmelspatrouille", "Небесный патруль", "Patrulha aérea",
                "आसमानी गश्त", "Patroli Udara", "Gök Devriyesi", "ลาดตระเวนฟ้า", "Rondaan Udara", "Lugpatrollie",
            ],
            [
                "Shoot 5 from the flying car", "Abattez-en 5 en voiture volante", "Abate a 5 desde el auto volador", "Schiet 5 neer met de vliegauto",
                "Abbattine 5 dall'auto volante", "驾飞车击倒5个", "空飛ぶ車で5体撃て", "나는 차로 5명 격파", "Triff 5 aus dem fliegenden Auto",
                "Сбей 5 с летающей машины", "Abata 5 do carro voador", "उड़ती कार से 5 को मारें", "Tembak 5 dari mobil terbang",
                "Uçan arabayla 5'ini vur", "ยิง 5 ตัวจากรถบินได้", "Tembak 5 dari kereta terbang", "Skiet 5 uit die vlieënde motor",
            ]),
    ];
}
