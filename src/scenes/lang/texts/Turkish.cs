namespace Quadform.Scenes.Lang.Texts;

internal static class Turkish
{
    public static readonly LanguageTexts Texts = new(
    [
        "Devam ▶", "ETKİSİZ", "Dövüşçü", "Koşucu", "Muhafız", "Vurucu",
        "HEDEFE ULAŞILDI", "GÖREV TAMAM", "GÖREV BAŞARISIZ", "Bölge güvende",
        "KAZANILAN ALTIN", "Ana menü", "Tekrar oyna", "Sonraki ▶", "Robotun nakavt oldu. Soluklan ve yeniden dene.", "Yeniden dene",
        "DURAKLATILDI", "Sürdür", "Yeniden başlat",
        "YUMRUK", "ZIPLA", "ASLAN", "ARABA", "VUR", "ROBOT", "ATIŞ", "ATIL", "KÜKRE", "UÇ", "ATEŞ", "YÜKSEKLİK SINIRI",
        "Dil", "GÖREVLER", "KARAKTER", "Zemini değiştir", "Kitleri dene ▶", "Robot · Araba · Aslan · Drone",
        "Puan ver", "Diğer oyunlar", "KAMERA",
        "GAZ", "FREN", "EL FRENİ",
    ],
    "SEVİYE {0}", "Seviye {0} oyna",
    ["Eğitim Alanı", "Dökümhane", "Akşam Hurdalığı"],
    ["3 yağmacıyı yen", "5 düşmanın hepsini temizle", "4 hurdacıyı durdur"]);
}
